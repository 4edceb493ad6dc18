namespace Ironyard.Platform;

/// <summary>Fades, locks or makes pointer-transparent everything below its object.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below, nested groups multiplying again.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _alpha;
    }

    /// <summary>When false, the controls below look disabled and ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below to what lies beneath.</summary>
    public bool BlocksPointer { get; set; } = true;
}
