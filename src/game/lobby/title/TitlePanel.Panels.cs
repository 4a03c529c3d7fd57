using Quellin.UI;

namespace Quellin.Lobby;

// The panels that open over the lobby. Those made from templates are kept for their next opening.
public sealed partial class TitlePanel
{
    private RewardObj? _reward;

    public void OnClickStore() => PlayClick();

    public void OnClickStore_Package() => PlayClick();

    public void OnClickSettingPanel() => PlayClick();

    private void OpenReward(int carat, UpgradeSpot upgrade = UpgradeSpot.None, int upgradedCarat = 0)
    {
        _reward ??= PanelUtility.CreatePanel<RewardObj>(RewardObj.TemplateName);
        _reward?.Open(carat, upgrade, upgradedCarat);
        _reward?.SetCallback(_ => ShowCarat());
    }

    private void AnswerBackKey()
    {
    }

    private void FollowShop()
    {
    }
}
