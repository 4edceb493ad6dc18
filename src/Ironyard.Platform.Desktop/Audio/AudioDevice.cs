using Ironyard.Platform;

namespace Ironyard.Platform.Desktop;

/// <summary>Plays the engine's sources on the machine's sound device, when there is one.</summary>
internal sealed class AudioDevice : IDisposable
{
    public void Open(Engine engine) { }
    public void Update(Engine engine) { }
    public void Dispose() { }
}
