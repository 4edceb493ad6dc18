namespace Ironyard.Platform;

/// <summary>A collision shape on an object; a trigger reports overlaps instead of pushing back.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
