using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Showroom;

/// <summary>The room's painted surfaces, made once per game: a return to the room finds them painted and on the graphics card.</summary>
public sealed class ShowroomTextures
{
    public readonly Texture Floor = ProceduralTextures.Checker(64, 2, Palette.FloorLight, Palette.FloorDark);
    public readonly Texture Wall = ProceduralTextures.Grid(64, 1, 2, Palette.GridLight, Palette.GridDark);
    public readonly Texture Asphalt = ProceduralTextures.AsphaltNoise(128, Palette.Asphalt, seed: 7);
    public readonly Texture Arrows = ProceduralTextures.Arrows(64, Palette.Asphalt, Palette.LaneYellow);
    public readonly Texture Hazard = ProceduralTextures.Stripes(64, 2, Palette.LaneYellow, Palette.Rubber, diagonal: true);

    public static ShowroomTextures Of(Engine engine) => engine.Services.GetOrAdd(() => new ShowroomTextures());
}
