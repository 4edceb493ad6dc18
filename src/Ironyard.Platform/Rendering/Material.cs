using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// How a surface looks: a colour, an optional main texture with offset and tiling, and an emission
/// colour that glows while the keyword "_EMISSION" is enabled. Alpha below 1 draws see-through.
/// </summary>
public sealed class Material
{
    public const string EmissionKeyword = "_EMISSION";

    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private Dictionary<string, Texture>? _textures;

    public Material(Color color) => Color = color;

    /// <summary>A copy with its own colour, texture settings and keywords.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        EmissionColor = source.EmissionColor;
        _keywords.UnionWith(source._keywords);
        if (source._textures != null) _textures = new Dictionary<string, Texture>(source._textures, StringComparer.Ordinal);
    }

    private Color _color;
    private Texture? _mainTexture;
    private Vector2 _mainTextureOffset;
    private Vector2 _mainTextureScale = Vector2.One;
    private Color _emissionColor = Color.Black;

    /// <summary>
    /// Raised by every change of how the surface looks, so a renderer can keep what it worked out
    /// from the material (its drawing group) until then: most materials never change.
    /// </summary>
    internal int Version { get; private set; }

    public string Name { get; set; } = "";
    public Color Color { get => _color; set => Set(ref _color, value); }
    public Texture? MainTexture
    {
        get => _mainTexture;
        set { if (!ReferenceEquals(value, _mainTexture)) { _mainTexture = value; Version++; } }
    }
    /// <summary>Added to the texture coordinates after tiling; scrolls a texture when changed over time.</summary>
    public Vector2 MainTextureOffset { get => _mainTextureOffset; set => Set(ref _mainTextureOffset, value); }
    /// <summary>How many times the texture repeats across the surface.</summary>
    public Vector2 MainTextureScale { get => _mainTextureScale; set => Set(ref _mainTextureScale, value); }
    /// <summary>Light given off by the surface itself, shown while "_EMISSION" is enabled.</summary>
    public Color EmissionColor { get => _emissionColor; set => Set(ref _emissionColor, value); }

    public void EnableKeyword(string keyword) { if (_keywords.Add(keyword)) Version++; }
    public void DisableKeyword(string keyword) { if (_keywords.Remove(keyword)) Version++; }
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>A texture under a shader property name ("_EmissionMap" for a lamp's glow).</summary>
    public void SetTexture(string name, Texture? texture)
    {
        if (texture == null) { _textures?.Remove(name); return; }
        (_textures ??= new Dictionary<string, Texture>(StringComparer.Ordinal))[name] = texture;
    }

    public Texture? GetTexture(string name) => _textures != null && _textures.TryGetValue(name, out var t) ? t : null;

    public bool EmissionEnabled => _keywords.Contains(EmissionKeyword);

    /// <summary>The glow actually drawn: the emission colour while the keyword is on, else black.</summary>
    public Color EffectiveEmission => EmissionEnabled ? EmissionColor : Color.Black;

    private void Set<T>(ref T field, T value) where T : struct, IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        Version++;
    }

    public override string ToString() => Name.Length > 0 ? Name : $"Material {Color}";
}
