/*
 * Drives the menu scene's download check with a good pack, with a missing or damaged one, and with
 * no downloader at all. Rig points the platform's downloader at a folder that the test has filled
 * beforehand, and loading the menu then decides which of the two screens shows. In the failing
 * cases a tap on the button starts a pack build on a worker thread, and the test runs frames until
 * the scene loads a second time with the pack in use.
 */
using System.Buffers.Binary;
using SantaFlip.Game.Content.Sounds;
using SantaFlip.Game.Ads;
using SantaFlip.Game.Pack;
using SantaFlip.Game.Services;
using SantaFlip.Game.Tests.Ads;
using SantaFlip.Game.Tests.Services;

namespace SantaFlip.Game.Tests.Pack;

public sealed class DownloadObbExampleTests : IClassFixture<PackFixture>
{
    private readonly PackFixture _pack;

    public DownloadObbExampleTests(PackFixture pack) => _pack = pack;

    /// <summary>
    /// Searches inactive objects too, so the lookup does not depend on which screen is showing.
    /// Call it again after a reload, since the earlier component is destroyed with its scene.
    /// </summary>
    private static DownloadObbExample Obb(ServicesRig rig) => rig.World.FindIncludingInactive("DownloadCheck")!.GetComponent<DownloadObbExample>()!;

    /// <summary>
    /// The downloader is set in the configure callback, ahead of any scene load. It takes the
    /// fixture's low sample rate, which keeps a rebuild short.
    /// </summary>
    private static ServicesRig Rig(string packFolder) => new(configure: r =>
        r.Platform.Downloader = new LocalContentPack([packFolder], r.World.Log, PackFixture.SampleRate));

    [Fact]
    public void With_the_pack_present_nothing_shows_and_the_music_streams_from_it()
    {
        string folder = ServicesRig.NewFolder();
        _pack.CopyTo(folder);
        using var rig = Rig(folder);
        rig.Load(ServicesRig.Menu);
        var obb = Obb(rig);

        Assert.False(obb.DontOBB);
        Assert.True(obb.OK);
        Assert.True(obb.MainMenu!.GameObject.ActiveSelf);
        Assert.False(obb.DownloadMenu!.GameObject.ActiveSelf);
        Assert.NotNull(rig.Platform.MusicPack);
        // A stream on the first track shows that the sound bank's own library was switched to the
        // pack, beyond the platform merely holding it.
        Assert.NotNull(rig.World.GetSystem<SoundBank>().Library.Get(SoundLibrary.MusicNames[0]).Stream);
        Assert.Equal(0, rig.LogCount("refused"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("flipped")]
    [InlineData("truncated")]
    [InlineData("later")]
    [InlineData("count")]
    public void Without_a_sound_pack_the_download_screen_makes_one_and_the_menu_comes_back(string state)
    {
        string folder = ServicesRig.NewFolder();
        // "missing" leaves the folder without a pack; every other state writes a copy that exists
        // but must be refused.
        if (state != "missing")
            _pack.CopyTo(folder, b =>
            {
                if (state == "flipped") b[b.Length - 100] ^= 1;
                if (state == "later") BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(8), ContentPackFormat.Version + 1);
                // The entry count's top byte: -2147483644, which once stopped the game at start.
                if (state == "count") b[15] ^= 0x80;
                return state == "truncated" ? b[..(b.Length / 2)] : b;
            });
        using var rig = Rig(folder);
        rig.Load(ServicesRig.Menu);
        var obb = Obb(rig);

        Assert.True(obb.DontOBB);
        Assert.False(obb.OK);
        Assert.False(obb.MainMenu!.GameObject.ActiveSelf);
        Assert.True(obb.DownloadMenu!.GameObject.ActiveSelf);
        // An absent file is an ordinary first start and logs no refusal; a bad one logs exactly
        // one.
        Assert.Equal(state == "missing" ? 0 : 1, rig.LogCount("refused"));
        Assert.Null(rig.Platform.MusicPack);
        // Waiting does nothing until the button is pressed.
        rig.RunSeconds(1f);
        Assert.Equal(1, rig.World.Scenes.LoadCount);

        rig.Tap("B_Download");
        Assert.True(rig.Platform.Downloader.IsFetching);
        // The second tap lands while the fetch is running and must not start another build; the
        // single "making" line checked below proves it.
        rig.Tap("B_Download");
        var seen = new List<float>();
        var said = new List<string>();
        // The pack is made on a worker thread: frames go on in real time meanwhile.
        var wall = System.Diagnostics.Stopwatch.StartNew();
        // The reload raises LoadCount from 1 to 2 and ends the loop. The 120 s limit only keeps a
        // stuck build from hanging the suite.
        while (wall.Elapsed.TotalSeconds < 120 && rig.World.Scenes.LoadCount == 1)
        {
            Thread.Sleep(4);
            rig.Run(1);
            // The reload can destroy the component within the frame just run. Recording a full bar
            // then keeps the series rising and avoids touching a destroyed object.
            seen.Add(obb.IsDestroyed ? 1f : obb.DownloadBar!.FillAmount);
            if (!obb.IsDestroyed) said.Add(obb.DownloadStatus!.Value);
        }

        // The collected log serves as the failure message, so a build that failed or ran out of
        // time shows its reason.
        Assert.True(rig.World.Scenes.LoadCount == 2, string.Join("\n", rig.LogLines.Lines));
        var again = Obb(rig);
        Assert.False(again.DontOBB);
        Assert.True(again.MainMenu!.GameObject.ActiveSelf);
        Assert.NotNull(rig.Platform.MusicPack);
        Assert.Equal(1, rig.LogCount("making"));
        Assert.True(seen.SequenceEqual(seen.Order()), "the bar only fills");
        Assert.Contains(said, t => t.StartsWith("Making the music pack", StringComparison.Ordinal) && t.EndsWith(" %", StringComparison.Ordinal));
        // The file left on disk must open by itself, so a later start would find it.
        Assert.NotNull(ContentPack.TryOpen(Path.Combine(folder, ContentPackFormat.FileName), new Engine.Platform.Log()));
        Assert.Equal(0, rig.World.ExceptionCount);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Without_a_downloader_the_menu_runs_as_if_the_pack_were_there()
    {
        using var rig = new ServicesRig();
        rig.Load(ServicesRig.Menu);
        var obb = Obb(rig);
        Assert.False(obb.DontOBB);
        Assert.True(obb.OK);
        Assert.True(obb.MainMenu!.GameObject.ActiveSelf);
        Assert.Equal(1, rig.LogCount("no downloader"));
    }
}
