using Quellin.Core;
using Quellin.Services;

namespace Quellin.Lobby;

// In Korea the player must accept the terms and the privacy policy before playing; elsewhere nothing is asked.
public sealed partial class StartManager
{
    private const int Accepted = 1;

    private Node m_termsObj = null!;
    private bool m_IsTerms, m_IsPrivacy;

    public void OnTermsDefault() => Tick(ref m_IsTerms, ConsentScreen.TermsBox);

    public void OnPrivacyDefault() => Tick(ref m_IsPrivacy, ConsentScreen.PrivacyBox);

    public void OpenLink_serviceko() => OpenPage(World.Registry.Get<Settings>().TermsLink, "?detail=sko");

    public void OpenLink_policyko() => OpenPage(World.Registry.Get<Settings>().PrivacyLink, "?detail=pko");

    private void SettleConsent()
    {
        if (Account.Instance.IsOnPrivacy != 0)
        {
            StartNext();
        }
        else if (World.Localization.Language == LanguageChoice.Korean)
        {
            m_termsObj.Active = true;
        }
        else
        {
            Accept();
        }
    }

    private void Accept()
    {
        Account.Instance.IsOnPrivacy = Accepted;
        StartNext();
    }

    private void Tick(ref bool isTicked, string box)
    {
        isTicked = !isTicked;
        m_termsObj.Child($"{box}/box/check").Active = isTicked;
        if (m_IsTerms && m_IsPrivacy)
        {
            Accept();
            FirebaseMgr._Instance.FirebaseLog("terms");
        }
    }

    /// <summary>An address that is not set stays empty, so that the device can say so.</summary>
    private void OpenPage(string address, string query) =>
        World.Registry.Get<IDevice>().OpenLink(address.Length == 0 ? "" : address + query);
}
