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

    /// <summary>The account that a launch would find on the disk now.</summary>
    private static Account OnDisk(MemoryFiles files)
    {
        var copy = new MemoryFiles();
        foreach (var (name, bytes) in files.Content)
        {
            copy.Content[name] = bytes;
        }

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
