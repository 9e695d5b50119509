/*
 * Runs EncryptionTest on a probe object and compares its two log lines with what a
 * SuperIntEncryption holder built here gives.
 */
using Vanguard.Engine.Core;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Profile;

[Collection("Profile")]
public class ProfileTestComponentTests
{
    [Fact]
    public void EncryptionTestLogsTheNegativeTextAndTheEmptyTextsDefault()
    {
        using var store = new ProfileStore();
        var lines = new List<string>();
        // The sink is shared by the whole process, so the finally block puts it back even when an
        // assertion fails.
        var previous = Debug.Sink;
        Debug.Sink = (_, line) => lines.Add(line);
        try
        {
            var go = new GameObject("probe");
            go.AddComponent<EncryptionTest>().Start();
            var holder = new SuperIntEncryption(65666, "rt");
            // An empty text reads as the default in its in-memory form.
            var memoryDefault = (65666 - SuperIntEncryption.NUM_D).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(new[] { holder.ToString(EncryptionTest.Sample), memoryDefault }, lines);
            Assert.Contains("T", lines[0]);
            // Reading the logged text back must give the sample again, sign included.
            Assert.Equal(EncryptionTest.Sample, holder.ToInt(lines[0]));
            Object.DestroyImmediate(go);
        }
        finally
        {
            Debug.Sink = previous;
        }
    }
}
