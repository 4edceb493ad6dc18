namespace Ironyard.Game.Menus;

/// <summary>
/// How long a finished run took, against what the level asks: the time left on its clock when it
/// has a limit, else its par time. Three stars for the better half of the limit or within par, two
/// for the next quarter or within twice par, one for any finish.
/// </summary>
public readonly record struct FinishTime(float SecondsTaken, float LimitSeconds, float ParSeconds)
{
    public int Stars
    {
        get
        {
            if (LimitSeconds > 0f)
            {
                float left = LimitSeconds - SecondsTaken;
                return left >= LimitSeconds / 2f ? 3 : left >= LimitSeconds / 4f ? 2 : 1;
            }
            if (ParSeconds <= 0f) return 3;
            return SecondsTaken <= ParSeconds ? 3 : SecondsTaken <= 2f * ParSeconds ? 2 : 1;
        }
    }
}
