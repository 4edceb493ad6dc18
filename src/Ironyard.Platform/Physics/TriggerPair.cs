namespace Ironyard.Platform;

/// <summary>A trigger and what overlaps it, with the bodies' objects that hear about it.</summary>
internal readonly record struct TriggerPair(Collider Trigger, SceneObject? TriggerBody, Collider Other, SceneObject? OtherBody)
{
    public bool Equals(TriggerPair other) => Trigger == other.Trigger && Other == other.Other;
    public override int GetHashCode() => HashCode.Combine(Trigger.Id, Other.Id);
}
