using Ironyard.Game.Content.Sounds;
using Ironyard.Platform;

namespace Ironyard.Bench;

/// <summary>Writes every clip of the game as a WAV file to listen to: /tmp/ironyard-sounds, or the folder given.</summary>
public static class WavExport
{
    public static void Run(string? folder)
    {
        folder ??= Path.Combine(Path.GetTempPath(), "ironyard-sounds");
        foreach (var sound in Sounds.All)
        {
            string path = Path.Combine(folder, sound.Name + ".wav");
            WavFile.Save(sound.Clip, path);
            float peak = sound.Clip.Samples.Max(MathF.Abs);
            Console.WriteLine($"{path}: {sound.Clip.Length:F2} s, peak {peak:F3}{(sound.Loops ? ", loops" : "")}");
        }
    }
}
