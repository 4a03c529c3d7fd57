/*
 * Plays purchases on a simulated device whose disk refuses writes, and checks what the player is
 * told and what the disk holds. WritesFail on the launch's MemoryFiles turns the failure on and
 * off while the game runs. OnDisk launches a second game on a copy of those files, so the asserts
 * see what a restart would load and not the running game's memory.
 */
using System.Text;
using System.Text.Json.Nodes;
using Quellin.Core;
using Quellin.Tools.Headless;
using Quellin.UI;

namespace Quellin.Tests.Core;

public sealed class FullDiskTests
{
    private const string Notice = "Notices/Notice/Label";

    [Fact]
    public void APlayerIsToldOnceWhenTheProgressCannotBeSavedAndAgainAfterAWriteHasSucceeded()
    {
        // At 300 a purchase, 900 pays for exactly the three made below, so 0 on the disk proves
        // that all of them were saved.
        using var game = Launch.With(carat: 900).InLobby().Tap("Button_Shop").Tap("btn_ball");
        var files = game.Launch.Files;
        string refused = game.World.Localization.Get(SaveNotices.RefusedKey);

        files.WritesFail = true;
        game.Tap("Group_Item3/Button_1");
        Assert.Equal(refused, game.RunUntil(() => game.Shows(Notice), 1).TextOf(Notice));
        Assert.Equal(900, OnDisk(files).MyJewel);

        // Still failing: the player knows already.
        game.RunUntil(() => !game.Shows(Notice), 5).Tap("Group_Item3/Button_2").Run(1);
        Assert.False(game.Shows(Notice));

        // The next save takes both purchases to the disk, and says nothing.
        files.WritesFail = false;
        game.Tap("Group_Item3/Button_3").Run(1);
        Assert.False(game.Shows(Notice));
        var saved = OnDisk(files);
        Assert.Equal(0, saved.MyJewel);
        Assert.Equal([3, 21, 22, 23], saved.m_shop_millile.Order());

        files.WritesFail = true;
        game.Tap("Group_Item3/Button_1");
        Assert.Equal(refused, game.RunUntil(() => game.Shows(Notice), 1).TextOf(Notice));
        Assert.Equal(23, OnDisk(files).m_use_millile);
    }

    [Theory]
    [InlineData(true, SaveNotices.RestoredKey)]
    [InlineData(false, SaveNotices.KeptKey)]
    public void ADamagedRecordOnAFullDiskNeitherStopsTheStartNorHoldsBackAPurchase(bool isBackupWhole, string damageNotice)
    {
        var launch = Launch.With(carat: 900).Having(account => account.IsOnPrivacy = 1);
        var files = launch.Files;
        var text = JsonNode.Parse(files.Content[Preferences.FileName])!;
        string record = (string)text["SaveData"]!;
        // Index 20 starts a Base64 group of four, so this alters decoded byte 15 and leaves valid
        // Base64: the record is damaged but can still be decoded. Putting B for A, and A for
        // anything else, makes sure that the letter changes.
        text["SaveData"] = record[..20] + (record[20] == 'A' ? 'B' : 'A') + record[21..];
        byte[] damaged = Encoding.UTF8.GetBytes(text.ToJsonString());
        files.Content[Preferences.FileName] = damaged;
        if (!isBackupWhole)
        {
            files.Content[Preferences.BackupName] = damaged;
        }

        // The start goes on, and says both what it found and that it cannot write.
        files.WritesFail = true;
        using var game = launch.Empty();
        var told = new HashSet<string>();
        game.Stepped += () => _ = game.Shows(Notice) && told.Add(game.TextOf(Notice));
        game.World.Scenes.Load(SceneName.Start);
        game.Step().RunUntil(() => game.World.Scenes.Current != SceneName.Start, 10).WaitForLobby();
        game.RunUntil(() => !game.Shows(Notice), 10);
        var texts = game.World.Localization;
        string damageText = string.Format(texts.Get(damageNotice), "0", "900");
        // Both sides are in sorted order, not in order of appearance, so rewording either text may
        // mean swapping the two expected entries.
        Assert.Equal([texts.Get(SaveNotices.RefusedKey), damageText], told.Order());

        game.Tap("Button_Shop").Tap("btn_ball").Tap("Group_Item3/Button_1").Run(1);
        Assert.Equal(damaged, files.Content[Preferences.FileName]);

        // The disk has room again when the player quits.
        files.WritesFail = false;
        // Quitting makes the write that could not succeed until now; the using declaration
        // disposes the game once more when the test ends.
        game.Dispose();
        Assert.Equal(Convert.FromBase64String((string)JsonNode.Parse(damaged)!["SaveData"]!), files.Content["SaveData.bytes.damaged-1"]);
        Assert.Equal(600, OnDisk(files).MyJewel);
        Assert.Contains(21, OnDisk(files).m_shop_millile);
    }

    /// <summary>The account that a launch would find on the disk now.</summary>
    private static Account OnDisk(MemoryFiles files)
    {
        var copy = new MemoryFiles();
        foreach (var (name, bytes) in files.Content)
        {
            copy.Content[name] = bytes;
        }

        // Launching replaces World.Current, so the caller's world is kept here and entered again
        // after the copy's game has closed. Otherwise the rest of the test would run against the
        // wrong world.
        var current = World.Current;
        Account account;
        using (new Launch { Files = copy }.Empty())
        {
            account = SavedAccount.Read();
        }

        current.Enter();
        return account;
    }
}
