namespace Quellin.Platform;

/// <summary>The in-app review flow: requested first, then launched. Each step answers with whether it succeeded.</summary>
public interface IReview
{
    void RequestFlow(Action<bool> done);

    void LaunchFlow(Action<bool> done);
}
