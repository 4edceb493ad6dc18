namespace Ironyard.Platform;

/// <summary>What the canvas groups above a widget add up to.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksPointer)
{
    public static readonly GroupState Open = new(1f, true, true);

    public GroupState With(CanvasGroup? group) => group == null
        ? this
        : new(Alpha * group.Alpha, Interactable && group.Interactable, BlocksPointer && group.BlocksPointer);
}
