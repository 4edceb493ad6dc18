namespace Ironyard.Platform;

/// <summary>
/// Something drawn with a material. <see cref="SharedMaterial"/> may be used by many renderers;
/// reading <see cref="Material"/> first gives this renderer its own copy, so changing it (a lamp's
/// glow, a recoloured part) never changes the others.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material _material = new(Color.Grey);
    private bool _ownsMaterial = true;

    public Material SharedMaterial
    {
        get => _material;
        set
        {
            _material = value ?? new Material(Color.Grey);
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: made from the shared one the first time it is read.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _material = new Material(_material);
                _ownsMaterial = true;
            }
            return _material;
        }
        set
        {
            _material = value ?? new Material(Color.Grey);
            _ownsMaterial = true;
        }
    }

    protected internal override void OnCloned()
    {
        if (_ownsMaterial) _material = new Material(_material);
    }
}
