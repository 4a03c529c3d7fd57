namespace Quellin.UI;

/// <summary>Tells how a cloud save or load has ended.</summary>
public sealed class GamePopupPanel : QuestionPopup
{
    public const string TemplateName = "Panel_popup";

    public enum Notice
    {
        LoadComplete = 5,
        SaveComplete = 6,
        NoCloudSave = 8,
        NetworkFail = 9,

        /// <summary>The cloud holds a copy that is no record, so there is nothing that could be loaded from it.</summary>
        DamagedCloudSave = 10,

        /// <summary>The cloud holds a copy that cannot be read at all, so neither a load nor a save can go on.</summary>
        UnreadableCloudSave = 11,

        /// <summary>The cloud was reached but will not take the copy, so that waiting for the network would not help.</summary>
        UnwritableCloudSave = 12,

        /// <summary>The cloud's disk is full, so that the save goes through once room is freed there.</summary>
        FullCloudDisk = 13,
    }

    public static Node Build() => Kit.Dialog<GamePopupPanel>(TemplateName, panel =>
    [
        Kit.Badge().At(0, 134),
        new Node("Sprite_Background", Kit.Body("Label", width: 520, height: 140)),
        Kit.Button("Button_review", "ok", panel.OnClickOk).At(0, -140),
    ]);

    public void Open(Notice code)
    {
        var (key, icon, color) = code switch
        {
            Notice.LoadComplete => ("gload_complete", "check", Theme.Mint),
            Notice.SaveComplete => ("gsave_complete", "check", Theme.Mint),
            Notice.NoCloudSave => ("gnosave", "info", Theme.Muted),
            Notice.DamagedCloudSave => ("gdamagedsave", "info", Theme.Coral),
            Notice.UnreadableCloudSave => ("gunreadablesave", "info", Theme.Coral),
            Notice.UnwritableCloudSave => ("gunwritablesave", "info", Theme.Coral),
            Notice.FullCloudDisk => ("gfullsave", "info", Theme.Coral),
            _ => ("networkfail", "close", Theme.Coral),
        };
        Show(key, "ok");
        ShowBadge(icon, color);
    }
}
