using Ironyard;
using Ironyard.Game.Scenes;
using Ironyard.Platform;
using Ironyard.Platform.Desktop;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (FormatException ex)
{
    Console.Error.WriteLine($"Ironyard: {ex.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

InputScript? script;
try
{
    script = options.InputFile == null ? null : CommandLineFiles.LoadScript(options.InputFile);
    if (options.Dump != null) CommandLineFiles.CheckDump(options.Dump);
}
catch (FileRefusedException ex)
{
    Console.Error.WriteLine($"Ironyard: {ex.Message}");
    return 2;
}

var engine = new Engine(new EngineOptions
{
    PrefsPath = options.Prefs ?? PreferenceStore.DefaultPath(),
    RandomSeed = options.Seed ?? Environment.TickCount,
    LogToStandardError = true,
    ScreenWidth = options.Width,
    ScreenHeight = options.Height,
});
GameScenes.RegisterAll(engine);
// A locked level is refused before anything is written: no log file, no save.
if (options.Level is int wanted && options.Scene != null && GameLaunch.Refusal(engine, options.Scene, wanted) is string refusal)
{
    Console.Error.WriteLine($"Ironyard: --level {wanted}: {refusal}");
    return 2;
}
engine.Log.OpenFile(GamePaths.LogFile());
Ironyard.Game.Garage.FirstRunDefaults.Apply(engine.Prefs);

string first = options.Scene ?? GameScenes.FirstScene(engine);
if (!engine.Scenes.Exists(first))
{
    engine.Log.Error($"no scene named {first}");
    Console.Error.WriteLine($"Ironyard: no scene named {first}; scenes: {string.Join(", ", engine.Scenes.Names)}");
    return 1;
}
if (options.Level is int level) GameLaunch.SelectLevel(engine, first, level);
engine.Scenes.LoadNow(first);

int code;
if (options.Headless)
{
    if (options.Screenshot != null) engine.Log.Warning("--screenshot needs a window; nothing is drawn with --headless");
    var host = new HeadlessHost(engine) { Script = script };
    long frames = options.Frames > 0 ? options.Frames : 600;
    for (long f = 0; f < frames && !engine.App.QuitRequested; f++) host.Step();
    code = 0;
}
else
{
    code = new DesktopHost(engine, new DesktopOptions
    {
        Width = options.Width,
        Height = options.Height,
        FullScreen = options.FullScreen,
        FrameCap = options.FrameCap,
        Frames = options.Frames,
        ScreenshotPath = options.Screenshot,
        Script = script,
        // Once the first frame shows (never delaying it), a player's game makes its sounds and compiles
        // its code in the background for the first switch into a level. A scripted run steps fixed
        // frames, so a slow switch changes nothing in it: its processor time is left to the run.
        FirstFrameShown = script == null ? () => Ironyard.Game.Content.GameWarmUp.Start(typeof(DesktopHost).Assembly) : null,
    }).Run();
}

engine.SavedPrefs.Flush();
if (options.Dump != null)
{
    try
    {
        CommandLineFiles.WriteDump(engine, options.Dump);
    }
    catch (FileRefusedException ex)
    {
        Console.Error.WriteLine($"Ironyard: {ex.Message}");
        code = 2;
    }
}
engine.Log.Close();
return code;
