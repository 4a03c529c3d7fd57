/*
 * Feeds the game records that decode but hold impossible values, and checks that they are brought
 * back into range. The first test saves such a record and plays a whole stage on it; the others
 * apply a cloud record straight to the account.
 */
using System.Text.Json.Nodes;
using Quellin.Core;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Core;

/// <summary>Records that decode, but hold what no play could have produced.</summary>
public sealed class WildRecordTests
{
    [Theory]
    [InlineData(int.MinValue, 1)]
    [InlineData(0, 1)]
    [InlineData(99999, 3000)]
    [InlineData(int.MaxValue, 3000)]
    public void WithEveryNumberWildThePlayerCanStillShopPlayAndEarn(int wild, int stage)
    {
        var record = JsonNode.Parse(SamplePlayer.Json)!.AsObject();
        foreach (var field in SaveFields.All.Where(field => field.Kind == SaveKind.Integer))
        {
            record[field.Key] = wild;
        }

        // The single star record has a wild star count but a stage within 1 to 3000, the same one
        // that the board is set up for.
        record["mapstars"] = JsonNode.Parse($$"""[{"stagename":{{stage}},"clearstar":{{wild}}}]""");
        var launch = new Launch().WithBoard(". . . . 1", stage);
        // This game only writes the record and closes; the same launch then starts on the files it
        // left.
        using (launch.Empty())
        {
            SaveDataUtility.Save(SaveDataUtility.Key, SaveData_Cloud.FromJson(record.ToJsonString())!);
        }

        using var game = launch.Started().WaitForLobby();
        int carat = game.Read(a => a.MyJewel);
        game.Tap("Button_Bonus").Run(2).Back().Tap("Button_Shop").Tap("btn_ball").Back();
        game.TapStage(stage).AwaitTurn().PlayTurn(0).Run(8);

        var account = Account.Instance;
        Assert.True(game.Shows("Button_Next"));
        // The long literals keep the sums from overflowing when the carat is near int.MaxValue.
        Assert.InRange(account.MyJewel, Math.Max(0, carat) + 30L, carat + 100L);
        Assert.Equal((stage, SkinCode.Starter), (account.Last_ClearStageNum, account.m_use_millile));
        Assert.InRange(Assert.Single(account.mapstars).clearstar, 1, 3);
        Assert.InRange(account.AllStarCount, 1, 9003);
    }

    [Fact]
    public void ACloudRecordTooLargeForTheLocalOneDoesNotStopTheSaving()
    {
        using var game = new Launch().Empty();
        // Covers stages -500 to 4499, of which only 1 to 3000 may remain. The 40000-character
        // language below makes the record larger still.
        var stars = Enumerable.Range(-500, 5000).Select(stage => $$"""{"stagename":{{stage}},"clearstar":1}""");
        string record = $$"""{"mapstars":[{{string.Join(',', stars)}}], "language_device":"{{new string('x', 40000)}}"}""";

        SaveData_Cloud.FromJson(record)!.ApplyTo(Account.Instance);

        Assert.True(SaveDataUtility.Save(SaveDataUtility.Key, SaveData.Of(Account.Instance)));
        Assert.Equal(Enumerable.Range(1, 3000), Account.Instance.mapstars.Select(star => star.stagename));
    }

    /// <summary>
    /// Skin 26 in use gives way to the starter, 3, while 21 stays in use even when it is not owned.
    /// The starter is added to the owned skins when none is left or when it replaces the one in
    /// use, but not beside an owned 55.
    /// </summary>
    [Theory]
    [InlineData("""{"level":5}""", 3, new[] { 3 })]
    [InlineData("""{"use_millile_1":26, "shop_millile_21":true}""", 3, new[] { 3, 21 })]
    [InlineData("""{"use_millile_1":21}""", 21, new[] { 3 })]
    [InlineData("""{"use_millile_1":21, "shop_millile_55":true}""", 21, new[] { 55 })]
    public void TheStarterSkinStandsInForAMissingOne(string record, int inUse, int[] owned)
    {
        using var game = new Launch().Empty();
        SaveData_Cloud.FromJson(record)!.ApplyTo(Account.Instance);

        Assert.Equal(inUse, Account.Instance.m_use_millile);
        Assert.Equal(owned, Account.Instance.m_shop_millile.Order());
    }
}
