using Raylib_cs;

namespace Vanguard;

/// <summary>Opens the audio device when there is one; without it the game runs silent.</summary>
internal sealed class RaylibAudio : IDisposable
{
    public bool Available { get; }

    public RaylibAudio()
    {
        Raylib.InitAudioDevice();
        Available = Raylib.IsAudioDeviceReady();
        if (!Available) Console.Error.WriteLine("no audio device: running silent");
    }

    public void Update() { }

    public void Dispose()
    {
        if (Available) Raylib.CloseAudioDevice();
    }
}
