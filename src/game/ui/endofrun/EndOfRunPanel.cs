/*
 * Keeps the balance label in step with the account and opens the reward popup and the shop over
 * the panel. Both are created on first use, kept in a field and opened again later. A flag goes up
 * with each opening and comes down in the callback, which also redraws the balance. Purchases in
 * the shop are noticed by polling an account flag in OnFrame.
 */
using Quellin.Core;
using Quellin.Lobby;
using Quellin.Play;

namespace Quellin.UI;

/// <summary>What the result and the clear panel share: the carat balance, a way into the shop, and carat for a video.</summary>
public abstract class EndOfRunPanel : DialogPanel
{
    private RewardObj? RewardObj;
    private ShopPanel? ShopPanel;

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
            // Lowered at once, so that one purchase redraws the label once and not on every frame
            // the shop stays open.
            Account.Instance.m_shopbuyjewel = false;
            RefreshBalance();
        }
    }

    protected virtual void RefreshBalance() => myjewel.Text = DisplayFormat.DrawnAmount(Account.Instance.MyJewel, PlayerCulture.Of(World));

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
        AnnounceReward(Prices.VideoReward);
        GrantCarat(Prices.VideoReward, eventName);
    }

    protected void AnnounceReward(int amount, UpgradeSpot upgrade = UpgradeSpot.None, int upgradedAmount = 0)
    {
        PlaySound(SoundManager.EffectType.sound_reward);
        RewardObj ??= PanelUtility.CreatePanel<RewardObj>(RewardObj.TemplateName);
        // Stays false if the popup could not be created, because no callback would then come to
        // lower it.
        rewardpanelopen = RewardObj is not null;
        RewardObj?.Open(amount, upgrade, upgradedAmount);
        RewardObj?.SetCallback(_ =>
        {
            rewardpanelopen = false;
            // This redraw also reveals an amount held back from the label, as GameClearPanel.Open
            // does with the gauge's bonus.
            RefreshBalance();
        });
    }

    protected void OpenShop(ShopTab tab, Action? onClosed = null)
    {
        ShopPanel ??= PanelUtility.CreatePanel<ShopPanel>(ShopPanel.TemplateName);
        shopopen = ShopPanel is not null;
        ShopPanel?.Open(tab);
        ShopPanel?.SetCallback(_ =>
        {
            shopclose();
            // Runs last, so it already finds shopopen false and the balance redrawn.
            onClosed?.Invoke();
        });
    }

    private void shopclose()
    {
        shopopen = false;
        RefreshBalance();
    }
}
