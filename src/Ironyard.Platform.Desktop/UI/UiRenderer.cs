using Ironyard.Platform;

namespace Ironyard.Platform.Desktop;

/// <summary>Draws the interface over the world.</summary>
internal sealed class UiRenderer
{
    public void Draw(Engine engine) { }
}
