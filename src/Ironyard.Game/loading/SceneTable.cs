/*
 * Supplies the records and tips in the form ld_SceneLoader reads: Create builds a new manager on
 * each call, and Record turns a level mode into a record whose SceneName is the name LoadLevel
 * looks up.
 */
using Ironyard.Game.Loading.Pictures;
using Ironyard.Game.Menus;

namespace Ironyard.Game.Loading;

/// <summary>The loading screen's table as the game ships it: one record per level mode, and the tips.</summary>
public static class SceneTable
{
    public static ld_SceneLoaderManager Create() => new()
    {
        List =
        {
            Record(GameModes.Dozer, "Dozer Yard",
                "Follow the gates, then back the truck into the marked bay and hold it there; every bump costs a star.",
                LoadingType.Async),
            Record(GameModes.Crane, "Truck Crane",
                "Set the outriggers, swing the boom and land every load inside its drop zone.",
                LoadingType.Async),
            Record(GameModes.Forklift, "Forklift Warehouse",
                "Slide the forks under the pallets and stack them where the job sheet says.",
                LoadingType.Fake, 3f),
            Record(GameModes.Tractor, "Farm Tractor",
                "Hitch the implements and trailers, work the field and bring the harvest in.",
                LoadingType.Fake, 3.5f),
        },
        TipList = LoadingTips.All(),
    };

    /// <summary>
    /// SkipType None leaves the way out to the loader's own SkipType. The seconds count only for
    /// LoadingType.Fake, so the default of 3 has no effect on the dozer and crane records, whose
    /// bars follow the real load.
    /// </summary>
    private static ld_SceneLoaderInfo Record(GameMode mode, string title, string description, LoadingType loading, float fakeSeconds = 3f) => new()
    {
        SceneName = mode.SceneName,
        DisplayName = title,
        Description = description,
        SkipType = SceneSkipType.None,
        LoadingType = loading,
        FakeLoadingTime = fakeSeconds,
        Backgrounds = LoadingPictures.For(mode),
    };
}
