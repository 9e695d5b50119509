/*
 * Tests AudioSystem.Load against real files in a temporary folder. The constructor writes a good
 * WAV, a damaged WAV and a small Ogg file, then initialises the engine with that folder as its
 * root, so the tests can load by path without an extension. Disposal shuts down the engine test
 * first and then removes the folder.
 */
using System.Buffers.Binary;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests;

public sealed class AudioLoadTests : EngineTest, IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets a folder of its own and no files
    /// left by another.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vanguard-audio-" + Guid.NewGuid().ToString("N"));

    public AudioLoadTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "sounds"));
        // 441 samples at 44100 per second last 0.01 s. The Ogg file below claims 44100 samples at
        // 22050, which is 2 s.
        File.WriteAllBytes(Path.Combine(_root, "sounds", "click.wav"), WavDecoder.Encode16(new float[441], 1, 44100));
        File.WriteAllBytes(Path.Combine(_root, "sounds", "broken.wav"), "RIFF...."u8.ToArray());
        File.WriteAllBytes(Path.Combine(_root, "sounds", "theme.ogg"), MinimalOgg(22050, 2, 44100));
        EngineLoop.Initialize(_root);
    }

    [Fact]
    public void WavLoadsByPathCaseInsensitivelyAndIsCached()
    {
        var clip = AudioSystem.Load("sounds/click");
        Assert.NotNull(clip);
        Assert.Equal(0.01f, clip.length, 4);
        // Getting the same object back shows that the cache, too, ignores case, and not just the
        // file lookup.
        Assert.Same(clip, AudioSystem.Load("Sounds/Click"));
    }

    [Fact]
    public void OggLoadsAsABackendClipWithItsLength()
    {
        var clip = AudioSystem.Load("sounds/theme");
        Assert.NotNull(clip);
        // An Ogg clip carries no decoded samples, only its path and the length read from the
        // headers. Code that reads data must therefore allow for null.
        Assert.Null(clip.data);
        Assert.EndsWith("theme.ogg", clip.filePath);
        Assert.Equal(2f, clip.length, 3);
    }

    [Fact]
    public void UnreadableWavIsSilenceWithAConsoleLine()
    {
        // A damaged file gives null plus an error line that names the path, so the fault can be
        // traced while the game goes on.
        Assert.Null(AudioSystem.Load("sounds/broken"));
        Assert.Contains(Log, l => l.text.Contains("sounds/broken") && l.level == LogLevel.Error);
        var source = new GameObject("s").AddComponent<AudioSource>();
        // Callers pass the result of Load straight on, so a null clip must play as nothing and not
        // throw. The same goes for a path with no file.
        source.PlayOneShot(AudioSystem.Load("sounds/broken"));
        source.PlayOneShot(AudioSystem.Load("sounds/absent"));
    }

    private static byte[] MinimalOgg(int rate, int channels, long samples)
    {
        static byte[] Page(long granule, byte[] packet)
        {
            var page = new byte[28 + packet.Length];
            "OggS"u8.CopyTo(page);
            BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
            page[26] = 1;
            page[27] = (byte)packet.Length;
            packet.CopyTo(page, 28);
            return page;
        }
        // The identification packet up to the sample rate: type 1, the word "vorbis", four version
        // bytes left at zero, channels at 11 and rate at 12.
        var id = new byte[16];
        id[0] = 1;
        "vorbis"u8.CopyTo(id.AsSpan(1));
        id[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), rate);
        // The second page exists for its granule position, the total sample count from which the
        // length is worked out. Its packet content is filler.
        return [.. Page(0, id), .. Page(samples, [0, 0])];
    }

    /// <summary>
    /// Implementing the interface again makes xUnit's call through IDisposable land here. The plain
    /// Dispose() below binds to the inherited method, since an explicit implementation cannot be
    /// called by its simple name, so it does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        TempFolders.Remove(_root);
    }
}
