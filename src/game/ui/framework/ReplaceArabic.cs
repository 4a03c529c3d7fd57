using Quellin.Core;

namespace Quellin.UI;

/// <summary>Gives the label on its node a size of its own in Arabic, whose letters look small beside others.</summary>
public sealed class ReplaceArabic : Component
{
    public int Non_Arabic_Size { get; init; } = 20;
    public int Arabic_Size { get; init; } = 30;

    public void ChangeFont_Size() =>
        Node.Get<Label>().FontSize = Account.Instance.m_LastLanguage == LanguageChoice.Arabic ? Arabic_Size : Non_Arabic_Size;

    protected override StepPhase Phase => StepPhase.None;

    protected override void OnActivate() => ChangeFont_Size();
}
