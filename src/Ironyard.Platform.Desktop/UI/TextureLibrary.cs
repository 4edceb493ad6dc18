/*
 * Answers texture paths from a cache that ShapeDrawer consults at each textured draw; on null it
 * draws the shape in plain colour.
 */
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>Texture sprites, loaded from the game's folder on first use; a missing file is said once.</summary>
internal sealed class TextureLibrary(Log log)
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string path)
    {
        if (_textures.TryGetValue(path, out var texture)) return texture;
        string full = Path.Combine(AppContext.BaseDirectory, path);
        texture = null;
        if (File.Exists(full))
        {
            var loaded = Raylib.LoadTexture(full);
            if (Raylib.IsTextureValid(loaded))
            {
                Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
                texture = loaded;
            }
        }
        if (texture == null) log.Warning($"sprite texture {full} could not be loaded");
        // Failures are stored as null too, so later calls return at the lookup without touching
        // the disk or warning again, even if the file has since appeared.
        _textures[path] = texture;
        return texture;
    }
}
