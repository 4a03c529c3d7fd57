/*
 * Checks that the review button closes the panel with Yes only if the rating route works: API
 * level 20 opens one store link without needing the review service, while level 21 needs both its
 * request and its launch to succeed.
 */
using Quellin.Tools.Headless;
using Quellin.UI;

namespace Quellin.Tests.UI;

public sealed class ReviewPanelTests
{
    [Theory]
    [InlineData(20, Answer.Fail, Answer.Fail, true, 1)]
    [InlineData(21, Answer.Succeed, Answer.Succeed, true, 0)]
    [InlineData(21, Answer.Fail, Answer.Succeed, false, 0)]
    [InlineData(21, Answer.Succeed, Answer.Fail, false, 0)]
    public void RatingIsRememberedAndClosesThePanelOnlyIfItWorks(
        int apiLevel, Answer request, Answer launch, bool closes, int storeVisits)
    {
        using var game = PanelScene.Start();
        var services = game.Services;
        services.Device.Info = services.Device.Info with { ApiLevel = apiLevel };
        (services.Review.Requesting, services.Review.Launching) = (request, launch);
        var answers = PanelUtility.CreatePanel<GameReviewPanel>("Panel_review")!.Answers();

        game.Tap("Button_review").Run(0.2f);

        Assert.Equal(closes ? [MessageBox.ResultType.Yes] : [], answers);
        Assert.Equal(storeVisits, services.Device.OpenedLinks.Count);
        // The flag is saved even in the two cases where the panel stays open.
        Assert.True(SavedAccount.Read().SeeReview);
    }
}
