using Quellin.Core;
using Quellin.Lobby;

namespace Quellin.UI;

/// <summary>What the result and the clear panel share: the carat balance, a way into the shop, and carat for a video.</summary>
public abstract class EndOfRunPanel : DialogPanel
{
    protected const int VideoCarat = 30;

    private RewardObj? rewardObj;
    private ShopPanel? shopPanel;

    protected bool shopopen { get; private set; }
    protected bool rewardpanelopen { get; private set; }

    /// <summary>The balance's label.</summary>
    protected abstract DigitLabel myjewel { get; }

    /// <summary>The balance, with a plus sign that leads to the shop.</summary>
    protected static Node BalanceChip(string name, Action openShop) =>
        Kit.CaratChip(name, 200).Holding(Kit.IconButton("Button_Store", "plus", openShop, 60).Toned(ButtonTone.Mint).At(138, 0));

    protected override void OnFrame()
    {
        if (shopopen && Account.Instance.m_shopbuyjewel)
        {
            Account.Instance.m_shopbuyjewel = false;
            RefreshBalance();
        }
    }

    protected virtual void RefreshBalance() => myjewel.Text = DisplayFormat.Amount(Account.Instance.MyJewel);

    protected void GrantCarat(int amount, string eventName)
    {
        Account.Instance.MyJewel += amount;
        SaveDataUtility.Save();
        LogEvent(eventName);
        RefreshBalance();
    }

    /// <summary>Pays for a watched video. The button pays once an opening.</summary>
    protected void GrantVideoCarat(VideoButton button, string eventName)
    {
        button.IsSpent = true;
        AnnounceReward(VideoCarat);
        GrantCarat(VideoCarat, eventName);
    }

    protected void AnnounceReward(int amount, UpgradeSpot upgrade = UpgradeSpot.None, int upgradedAmount = 0)
    {
        PlaySound(SoundManager.EffectType.sound_reward);
        rewardObj ??= PanelUtility.CreatePanel<RewardObj>(RewardObj.TemplateName);
        rewardpanelopen = rewardObj is not null;
        rewardObj?.Open(amount, upgrade, upgradedAmount);
        rewardObj?.SetCallback(_ =>
        {
            rewardpanelopen = false;
            RefreshBalance();
        });
    }

    protected void OpenShop(ShopTab tab, Action? onClosed = null)
    {
        shopPanel ??= PanelUtility.CreatePanel<ShopPanel>(ShopPanel.TemplateName);
        shopopen = shopPanel is not null;
        shopPanel?.Open(tab);
        shopPanel?.SetCallback(_ =>
        {
            shopopen = false;
            RefreshBalance();
            onClosed?.Invoke();
        });
    }
}
