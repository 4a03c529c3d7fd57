namespace Quellin.Desktop;

/// <summary>A desktop has no review sheet, so the flow opens the store page.</summary>
internal sealed class StoreReview(World world, Func<bool> openStorePage) : IReview
{
    public void RequestFlow(Action<bool> done) => world.Post(() => done(true));

    public void LaunchFlow(Action<bool> done) => world.Post(() => done(openStorePage()));
}
