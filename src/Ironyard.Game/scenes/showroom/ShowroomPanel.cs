/*
 * Builds the showroom's debug panel once, from fixed pixel positions, and wires its widgets to
 * callbacks. The lighting, effect and camera switches call straight into ShowroomControls, as the
 * keys do, while the volume slider writes to the engine's audio. The sound buttons share one audio
 * source through Play, which is why starting a loop replaces the one before it.
 */
using System.Numerics;
using Ironyard.Game.Content.Sounds;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Showroom;

/// <summary>
/// The debug room's panel on the right: switches for the light and the effects, a sample of every
/// kind of widget, and a button for every sound of the game.
/// </summary>
public static class ShowroomPanel
{
    private const float Width = 380;

    public static void Build(Scene scene, ShowroomControls controls)
    {
        var canvas = Ui.Canvas(scene.Engine, "ShowroomCanvas").SceneObject;
        var panel = Ui.Panel(canvas, "DebugPanel", Anchor.TopRight, new Vector2(-16, 16), new Vector2(Width, 688)).SceneObject;
        Heading(panel, "Debug room", 12);

        // The cast on the first entry gives the array its delegate type, and the bare method names
        // after it convert to that.
        var row = new[] { ("Lighting", (Action)controls.NextLighting), ("Bloom", controls.ToggleBloom),
            ("Shafts", controls.ToggleSunShafts), ("Quality", controls.NextQuality) };
        // Buttons are 82 wide and set 88 apart; the fourth ends at 16 + 264 + 82 = 362, inside the
        // panel's 380.
        for (int i = 0; i < row.Length; i++)
        {
            var (name, act) = row[i];
            Ui.Button(panel, name, name, Anchor.TopLeft, new Vector2(16 + i * 88, 52), new Vector2(82, 38)).Clicked += act;
        }
        // The toggle is handed back to the controls so that the C key can keep it ticked
        // correctly. SetOverhead updates it without notifying, otherwise the two would call each
        // other.
        controls.overheadToggle = Ui.Toggle(panel, "Overhead", "Overhead camera", Anchor.TopLeft, new Vector2(16, 102), new Vector2(220, 32), false,
            controls.SetOverhead);

        Heading(panel, "Widgets", 146);
        var level = Ui.Image(panel, "Gauge", Sprite.Ring, Anchor.TopLeft, new Vector2(16, 182), new Vector2(70, 70), UiPalette.Accent);
        level.FillMethod = FillMethod.Radial360;
        level.FillAmount = scene.Engine.Audio.MasterVolume;
        var volume = Note(panel, "VolumeLabel", Percent(scene.Engine.Audio.MasterVolume), new Vector2(100, 180));
        // The slider's 0 to 1 range is also the gauge's fill range, so one value sets the volume,
        // the ring and the label.
        Ui.Slider(panel, "MasterVolume", Anchor.TopLeft, new Vector2(100, 212), new Vector2(248, 28), 0, 1,
            scene.Engine.Audio.MasterVolume, v =>
            {
                scene.Engine.Audio.MasterVolume = v;
                level.FillAmount = v;
                volume.Text = Percent(v);
            });
        var said = Note(panel, "Said", "Type, then Return", new Vector2(16, 312));
        Ui.TextField(panel, "Caption", "A caption", Anchor.TopLeft, new Vector2(16, 270), new Vector2(346, 38), 24,
            text => said.Text = $"You typed: {text}");

        Heading(panel, "Sounds", 346);
        var speaker = panel.AddComponent<AudioSource>();
        for (int i = 0; i < Sounds.All.Count; i++)
        {
            // Declared inside the loop, so each button's handler captures its own recipe.
            var recipe = Sounds.All[i];
            // Three columns, 118 apart, with rows 50 apart: i = 4 lands in column 1, row 1, at
            // (134, 432). Six rows, or 18 sounds, fit in the panel's height of 688; a seventh
            // would run from 682 to 724.
            var at = new Vector2(16 + i % 3 * 118, 382 + i / 3 * 50);
            var button = Ui.Button(panel, $"Play{recipe.Name}", Spaced(recipe.Name), Anchor.TopLeft, at, new Vector2(112, 42));
            button.Clicked += () => Play(speaker, recipe);
            if (button.GetComponentInChildren<Label>() is { } caption) caption.FontSize = 14;
        }
    }

    /// <summary>A loop plays until pressed again; a one-shot plays over whatever is playing.</summary>
    private static void Play(AudioSource speaker, SoundRecipe recipe)
    {
        if (!recipe.Loops)
        {
            // Leaves the speaker's clip alone, so a running loop goes on underneath.
            speaker.PlayOneShot(recipe.Clip);
            return;
        }
        // Both checks are needed: the clip stays set after a stop, so without IsPlaying a stopped
        // loop could not be started again.
        if (speaker.IsPlaying && speaker.Clip == recipe.Clip)
        {
            speaker.Stop();
            return;
        }
        speaker.Clip = recipe.Clip;
        speaker.Loop = true;
        speaker.Play();
    }

    private static void Heading(SceneObject panel, string text, float y) =>
        Ui.Label(panel, $"Heading{text}", text, Anchor.TopLeft, new Vector2(16, y), new Vector2(300, 30), 20).Bold = true;

    private static Label Note(SceneObject panel, string name, string text, Vector2 at)
    {
        var label = Ui.Label(panel, name, text, Anchor.TopLeft, at, new Vector2(300, 28), 16);
        label.Color = UiPalette.TextDim;
        return label;
    }

    /// <summary>
    /// Rounds to a whole percent: 0.456 shows as "Volume 46%".
    /// </summary>
    private static string Percent(float v) => $"Volume {v * 100:0}%";

    /// <summary>
    /// Puts a space before each capital but the first letter: "EngineStart" becomes "Engine Start",
    /// and a run such as "ABC" becomes "A B C".
    /// </summary>
    private static string Spaced(string name) =>
        string.Concat(name.Select((c, i) => i > 0 && char.IsUpper(c) ? " " + c : c.ToString()));
}
