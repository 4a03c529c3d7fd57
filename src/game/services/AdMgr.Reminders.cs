using Quellin.Core;

namespace Quellin.Services;

// A player who is in the game needs no call to come back, so reminders that are nearly due are withdrawn.
// The cleared flags reach the save record with the next save; cancelling twice does no harm.
public sealed partial class AdMgr
{
    private static readonly TimeSpan BonusReminderMargin = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan ComeBackReminderMargin = TimeSpan.FromHours(48);

    protected override void OnFrame()
    {
        var now = World.LocalNow;
        var slots = Account.Instance.m_noti;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (slot.Scheduled && slot.Time - now < (i == 0 ? BonusReminderMargin : ComeBackReminderMargin))
            {
                World.Registry.Get<INotifications>().Cancel(slot.Id);
                slot.Scheduled = false;
            }
        }
    }
}
