/*
 * Fills the card's boxes from a request. BuildContent clears the card, has DescriptionFormatter
 * record the keywords met while Fill writes the text, and then adds legends for the keywords
 * found. Fill picks one branch by the request's type and payload, and the Fill methods turn on
 * just the boxes they need. The recorder and the power formatting are static state shared with
 * other users of the formatter, so BuildContent must put them back when it is done.
 */
using System.Text;
using static Quelmoor.Game.DescriptionPanelRequest;

namespace Quelmoor.Game;

// What the card says for each type of request.
public sealed partial class DescriptionCard
{
    const string PowerKeyword = "INT";

    /// <summary>
    /// Null when no GameManager exists, so a card can also be built outside a run. Callers have to
    /// test it before asking about combat or the squad.
    /// </summary>
    static DatabaseScriptable Database => GameDatabase.Instance.Scriptable;
    static GameManager? Run => GameManager.Exists ? GameManager.Instance : null;

    public void BuildContent(DescriptionPanelRequest request)
    {
        // Has to come first, since the Fill methods mostly turn boxes on and rely on the rest
        // being hidden already.
        Reset();
        DescriptionFormatter.StartRecordKeywords();
        DescriptionFormatter.SetPowerFormatting(!request.DisablePowerFormatting);
        try
        {
            Fill(request);
        }
        finally
        {
            // In a finally block, so that a Fill that throws can't leave recording on or power
            // formatting off for the next text to be formatted.
            DescriptionFormatter.StopRecordKeywords();
            DescriptionFormatter.SetPowerFormatting(true);
        }

        // Reads the keywords after recording has stopped, so it depends on StopRecordKeywords
        // leaving the collection filled.
        if (DescriptionFormatter.Keywords.Count > 0)
            PostProcessStatusDescription();
        // A stat card gets no power legend even if its text mentions the keyword, as it is itself
        // the explanation of a stat.
        if (DescriptionFormatter.Keywords.Contains(PowerKeyword) && request.Type != RequestType.Stat)
            PostProcessStatsDescription(request.Type);
    }

    /// <summary>
    /// Every defined StatType has an arm. A new one needs its own, or Fill will receive a pair of
    /// defaults and ask them for their text.
    /// </summary>
    public static (LocalizedString Name, LocalizedString Description) GetStat(StatType stat) =>
        stat switch
        {
            StatType.Health => (Database.HealthName, Database.HealthDescription),
            StatType.Strength => (Database.StrengthName, Database.StrengthDescription),
            StatType.Mana => (Database.ManaName, Database.ManaDescription),
            StatType.Power => (Database.PowerName, Database.PowerDescription),
            StatType.ItemSlot => (Database.ItemSlotName, Database.ItemSlotDescription),
            _ => default,
        };

    void Fill(DescriptionPanelRequest request)
    {
        // A case needs both the type and its payload. A unit request whose Scriptable is null, for
        // example, matches nothing, and the card stays as Reset left it, with no box shown and no
        // error.
        switch (request)
        {
            case { Type: RequestType.Unit, Unit.Scriptable: { } unit }:
                FillUnit(unit, request);
                break;
            case { Type: RequestType.Item, Item.Scriptable: { } item }:
                FillItem(item, request.Item.Power, request.Item.Alteration);
                break;
            case { Type: RequestType.Action or RequestType.DieFace, ActionScriptable: { } action }:
                FillAction(action, request);
                break;
            case { Type: RequestType.Die, DieScriptable: { } die }:
                FillDie(die, request);
                break;
            case { Type: RequestType.Activable, ActivableScriptable: { } power }:
                ShowMain(
                    power.LocalizedName.GetLocalizedString(),
                    Text("ActivableType"),
                    power.LocalizedDescription.GetLocalizedString()
                );
                break;
            case { Type: RequestType.Stat }:
                var (name, description) = GetStat(request.Stat);
                ShowMain(name.GetLocalizedString(), Text("StatType"), description.GetLocalizedString());
                break;
            case { Type: RequestType.Generic }:
                ShowMain(request.GenericTitle, request.GenericSubtitle, request.GenericDescription);
                break;
            // Borrows the status legend and leaves the main panel hidden, so that the note stands
            // alone. PostProcessStatusDescription writes to the same note and would replace this
            // text if any keyword were recorded.
            case { Type: RequestType.Alteration }:
                m_StatusLegend.Show(request.GenericDescription);
                break;
            case { Type: RequestType.Unknown }:
                ShowMain("???", request.GenericSubtitle, Text("UnknownDescription"));
                break;
        }
    }

    void FillUnit(UnitScriptable unit, DescriptionPanelRequest request)
    {
        ShowMain(unit.GetLocalizedName(), Text("MinionType"));
        // Without a comparison this is the default context, which has no blocks, so the
        // crossed-out group hides itself.
        m_CrossedEffectGroup.Refresh(request.UnitCompared.EffectBlocks, request.UnitCompared.Power);
        m_MainEffectGroup.Refresh(request.Unit.EffectBlocks, request.Unit.Power);
        m_EquipmentEffectGroups.Show(request.UnitEquipment ?? [], (group, item) => group.Refresh(item));
        if (request.Unit.Shiny)
            (m_Holo.Active, m_Main.Style) = (true, s_ShinyPanel);
    }

    void FillItem(BaseItemScriptable item, int power, EquipmentAlteration alteration)
    {
        var description = new StringBuilder();
        // An item is described in one of two ways: as blocks in the main group, with the
        // description left empty, or as plain text gathered in the builder for ShowMain.
        if (item.UseLocalizedEffectBlock)
            m_MainEffectGroup.Refresh(item.GetEffectBlocks(), power);
        else
            item.GetCompendiumDescription(description, power);
        ShowMain(item.GetLocalizedName(), NameOf(item.GetItemType()), description.ToString());

        if (alteration == EquipmentAlteration.None)
            return;
        m_ItemModifier.Show(
            Database.GetItemModifierDescription(alteration).GetLocalizedString(),
            Database.GetItemModifierSprite(alteration).ToSprite()
        );
        // Reset does not restore the ground of this note. That does no harm as long as each Show
        // here is followed by SetGround, which replaces the colour of the item before.
        m_ItemModifier.SetGround(Database.GetItemModifierBackgroundColor(alteration));
    }

    void FillAction(BaseActionScriptable action, DescriptionPanelRequest request)
    {
        string description = action.GetLocalizedDescription(request.IsBoss);
        // The last action is read from CombatManager, so it is looked up only while a run exists
        // and its combat is active. Elsewhere a repeating action shows its plain description.
        if (action is ActionScriptable { ActionData: RepeatActionData } && Run?.IsCombatActive() == true)
            description +=
                $"\n({LocalizationHelpers.Labelled(Text("LastActionDescription"), $"<b>{LastActionName()}</b>")})";
        ShowMain(action.GetLocalizedName(), Text("ActionType"), description);

        // Die faces come this way too and bring their faces along; a plain action has none. The
        // index is compared after each face has been repeated by its Weight, so it counts tiles:
        // with weights 2 and 1, index 2 lights up the second face.
        if (request.DieFaceScriptables is { } faces)
            m_DieFaces.Refresh(faces, request.Index);
        // Only the first status is explained, since the card has a single note for it.
        if (request.DieStatus is { } statuses && statuses.TryGetFirstStatus(out var status))
            ShowDieStatusHelper(status);
    }

    void FillDie(DieScriptable die, DescriptionPanelRequest request)
    {
        ShowMain(
            die.GetLocalizedName(),
            Text(request.IsDicelet ? "ConsumableType" : "DieType"),
            die.GetLocalizedDescription()
        );
        // Faces passed in the request win over the die's own, so a die changed in play can show
        // its present sides. No index is given, so no tile is highlighted.
        m_DieFaces.Refresh(request.DieFaceScriptables ?? die.Faces);
        if (die.HasPermanentStatus)
            ShowDieStatusHelper(die.PermanentStatus);
    }

    void ShowDieStatusHelper(DieEffectStatusType status)
    {
        // A status with a null or empty description gets no note, and m_DieStatus stays hidden
        // from Reset.
        if (Database.GetDieStatusDesc(status).GetLocalizedString() is not { Length: > 0 } description)
            return;
        string name = Database.GetDieStatusName(status).GetLocalizedString();
        m_DieStatus.Show(
            LocalizationHelpers.Labelled($"<b>{name}</b>", description),
            Database.GetDieStatusSprite(status).ToSprite()
        );
    }

    void PostProcessStatusDescription()
    {
        // Walks the enum and not the keywords, so the legend follows the order of the enum, names
        // a status once however often the text mentions it, and skips values without a scriptable.
        // If the power keyword was the only one, the joined text is empty and Show hides the note.
        var mentioned = Enum.GetValues<UnitEffectStatusType>()
            .Select(GameDatabase.Instance.GetStatusScriptable)
            .OfType<StatusScriptable>()
            .Where(status => DescriptionFormatter.Keywords.Contains(status.LocalizationName));
        m_StatusLegend.Show(string.Join('\n', mentioned.Select(status => status.GetFormattedDescription())));
    }

    void PostProcessStatsDescription(RequestType type)
    {
        string name = DescriptionFormatter.Mark(PowerKeyword, Database.PowerName.GetLocalizedString());
        string legend = LocalizationHelpers.Labelled(name, Text("IntStatDescription"));
        // The warning needs a run, no active combat and a squad without power. An item that
        // mentions the keyword then gets a second line; the same item seen outside a run gets the
        // definition alone. Unit cards never carry the warning.
        if (type != RequestType.Unit && Run is { } run && !run.IsCombatActive() && !run.HasPlayerSquadPower())
            legend += $"\n<color=#99000099>{Text("MissingStatDescription")}</color>";
        m_StatLegend.Show(legend);
    }

    /// <summary>
    /// Needs a CombatManager, which FillAction ensures by checking for active combat first. The
    /// dots stand in when no action can be repeated yet.
    /// </summary>
    static string LastActionName() => CombatManager.Instance.LastRepeatableAction?.GetLocalizedName() ?? "...";

    static string NameOf(ItemType type)
    {
        // The key is the name of the enum member followed by Type, so renaming a member of
        // ItemType means renaming its entry in the Descriptions table. A value outside the enum is
        // logged and shown as a fixed, untranslated word.
        if (Enum.IsDefined(type))
            return Text($"{type}Type");
        ZorvelError.Log($"Unsupported item type {type}");
        return "Unsupported";
    }

    static string Text(string key) => new LocalizedString("Descriptions", key).GetLocalizedString();
}
