using Raylib_cs;
using Ironyard.Platform;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// Plays the engine's sources on the machine's sound device. With no device the output stays
/// null and the game runs silent: the engine's audio keeps its state all the same.
/// </summary>
internal sealed class AudioDevice : IDisposable
{
    private RaylibAudioOutput? _output;
    private string? _lastError;

    public bool IsReady => _output != null;

    public void Open(Engine engine)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            engine.Log.Warning("no sound device: the game runs silent");
            return;
        }
        _output = new RaylibAudioOutput();
        engine.Log.Info("sound device ready");
    }

    /// <summary>After each frame: starts, moves and ends the device's voices as the engine's say.</summary>
    public void Update(Engine engine)
    {
        if (_output == null) return;
        try
        {
            _output.Update(engine.Audio);
        }
        catch (Exception ex)
        {
            // Sound must never take the game down; say each new failure once.
            string message = $"sound output failed: {ex.GetType().Name}: {ex.Message}";
            if (message != _lastError) engine.Log.Error(message);
            _lastError = message;
        }
    }

    public void Dispose()
    {
        if (_output == null) return;
        _output.Dispose();
        _output = null;
        Raylib.CloseAudioDevice();
    }
}
