namespace Quellin.Services;

/// <summary>A banner view and whether the game wants it seen, so that one that loads late does the right thing.</summary>
internal sealed class BannerSlot(BannerShape shape) : IDisposable
{
    private IBanner? _view;
    private bool _isWanted;

    /// <summary>Replaces the view with a new, hidden one, and loads it.</summary>
    public void Request(IAds service, string unitId)
    {
        _view?.Dispose();
        _view = service.CreateBanner(unitId, shape);
        _view.Loaded += () => SetWanted(_isWanted);
        _view.Load();
        _view.Hide();
    }

    /// <summary>Does nothing before the first request.</summary>
    public void SetWanted(bool wanted)
    {
        if (_view is null)
        {
            return;
        }

        _isWanted = wanted;
        if (wanted)
        {
            _view.Show();
        }
        else
        {
            _view.Hide();
        }
    }

    public void Dispose() => _view?.Dispose();
}
