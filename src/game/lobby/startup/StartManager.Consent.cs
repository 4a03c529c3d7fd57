/*
 * Holds back the way into the game until the consent question is settled. SetUpConsent finds the
 * form's nodes while the scene is created, and SettleConsent is called by OnFrame in every frame
 * once the end cover has been up long enough. Consent already in the account leads straight on,
 * Korean shows the form, and any other language is recorded as accepted. Ticking both boxes leads
 * to the same Accept, and StartNext ignores repeated calls.
 */
using Quellin.Core;
using Quellin.Services;

namespace Quellin.Lobby;

// In Korea the player must accept the terms and the privacy policy before playing; elsewhere nothing is asked.
public sealed partial class StartManager
{
    private const int Accepted = 1;

    private Node m_termsObj = null!;
    private bool m_IsTerms, m_IsPrivacy;

    /// <summary>The two texts' views, and the thumbs that show how far each is scrolled.</summary>
    private ScrollView m_scroll_term = null!, m_scroll_privacy = null!;
    private Node m_scroll_term_bar = null!, m_scroll_privacy_bar = null!;

    public void OnTermsDefault() => Tick(ref m_IsTerms, ConsentScreen.TermsBox);

    public void OnPrivacyDefault() => Tick(ref m_IsPrivacy, ConsentScreen.PrivacyBox);

    public void OpenLink_serviceko() => OpenPage(World.Registry.Get<Settings>().TermsLink, "?detail=sko");

    public void OpenLink_policyko() => OpenPage(World.Registry.Get<Settings>().PrivacyLink, "?detail=pko");

    private void Scroll_Term() => m_scroll_term_bar.LocalY = ConsentScreen.ThumbY(m_scroll_term);

    private void Scroll_Privacy() => m_scroll_privacy_bar.LocalY = ConsentScreen.ThumbY(m_scroll_privacy);

    /// <summary>
    /// Called from OnCreate, so the fields are filled before a frame or a tap can use them. The
    /// form is hidden at this point and is found by name all the same.
    /// </summary>
    private void SetUpConsent()
    {
        m_termsObj = Node.Child(ConsentScreen.Name);
        m_scroll_term = m_termsObj.Get<ScrollView>("terms/View");
        m_scroll_term_bar = m_termsObj.Child("terms/ScrollBar/Thumb");
        m_scroll_term.Moved += Scroll_Term;
        m_scroll_privacy = m_termsObj.Get<ScrollView>("privacy/View");
        m_scroll_privacy_bar = m_termsObj.Child("privacy/ScrollBar/Thumb");
        m_scroll_privacy.Moved += Scroll_Privacy;
    }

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
        // Recorded before moving on, so SettleConsent takes its first branch in the next frame.
        Account.Instance.IsOnPrivacy = Accepted;
        StartNext();
    }

    private void Tick(ref bool isTicked, string box)
    {
        isTicked = !isTicked;
        m_termsObj.Child($"{box}/box/check").Active = isTicked;
        // The boxes may be ticked in any order and unticked again: terms on, terms off, privacy on
        // gives false and true, so nothing happens until terms is ticked once more.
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
