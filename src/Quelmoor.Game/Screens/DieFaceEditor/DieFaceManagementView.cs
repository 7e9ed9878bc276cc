/*
 * Lets the player choose which die faces a new action replaces, then sends the choice as one
 * input. Show opens the panel and its controller layer, and Refresh fills it, which works only
 * while it is open. RefreshNavigation reads the faces built by Refresh, and SelectActive reads the
 * group built by RefreshNavigation, so they belong in that order. Clicks change m_CurrentInput,
 * from which the remaining count and the confirm button are derived. Nothing reaches the rules
 * until Send passes an input to the run's input manager.
 */
using static Quelmoor.Game.VrellSelectableHelpers;

namespace Quelmoor.Game;

/// <summary>The die-face editor: a new face on the anvil, and below it every face of every die that it could replace.</summary>
public sealed class DieFaceManagementView : RightPanel
{
    const LayerType Layer = LayerType.DieFaceManagement;
    const float ButtonWidth = 260;

    readonly ViewList<DieFaceManagementDieView> m_Dice;
    readonly Label m_LockedLegend = new(Theme.Body with { Color = Theme.Muted }, Text("Locked"))
    {
        Wraps = true,
        Align = Anchor.Left,
    };
    /// <summary>
    /// Holds no face twice, since a second click on a face removes it. Any change must be followed
    /// by RefreshProgress.
    /// </summary>
    readonly List<DieFaceInput> m_CurrentInput = [];
    ShopItemData? m_Purchase;

    public DieFaceManagementView()
    {
        CancelButton.OnPressedCallback = () => Send(InputData.CancelDieFaceInput());
        ConfirmButton.OnPressedCallback = OnConfirmPressed;
        HorizontalNavigation(CancelButton.Selectable, ConfirmButton.Selectable);

        var dice = new Column { Spacing = Theme.SmallGap, ChildAnchor = Anchor.FillWidth };
        m_Dice = new(dice, _ => new(OnDieFaceClicked));
        var page = new Column { Spacing = Theme.Gap, ChildAnchor = Anchor.FillWidth }.With(
            ActionView,
            dice,
            new Row { Spacing = Theme.ScreenMargin, Margin = new(Top: Theme.SmallGap) }.With(
                new Node { Grow = 1, ChildAnchor = Anchor.FillWidth }.With(m_LockedLegend),
                CancelButton,
                ConfirmButton
            )
        );
        Add(new Node().With(new MenuBoard(Text("Title"), page), new SlideIn(new(0, 80))));
    }

    public DieFaceManagementActionView ActionView { get; } = new();
    public IReadOnlyList<DieFaceManagementDieView> Dice => m_Dice;
    public GenericButtonView CancelButton { get; } = new(Text("Cancel")) { Width = ButtonWidth };
    public GenericButtonView ConfirmButton { get; } =
        new(Text("Confirm")) { Style = Theme.ConfirmButton, Width = ButtonWidth };

    /// <summary>The face being placed.</summary>
    public BaseActionScriptable? FaceActionScriptable => ActionView.Action;

    public VrellSelectable ActionSelectable => ActionView.Selectable;

    /// <summary>The faces chosen so far, in the order of choosing.</summary>
    public IReadOnlyList<DieFaceInput> CurrentInput => m_CurrentInput;

    /// <summary>
    /// With an action that covers 3 faces and 2 chosen, this is 1. Before any action is shown it is
    /// 0, so no face can be added.
    /// </summary>
    int Remaining => (FaceActionScriptable?.DieFaceCount ?? 0) - m_CurrentInput.Count;
    IEnumerable<DieFaceManagementFaceView> Faces => m_Dice.SelectMany(die => die.Faces);

    internal static LocalizedString Text(string key) => new("DieFaceEditor", key);

    public bool IsActive() => Active;

    /// <summary>
    /// Acts only on a real change of state, so a repeated call neither adds a second layer nor
    /// wipes the choices. The scene overlay is refreshed on every call.
    /// </summary>
    public void Show(bool enable)
    {
        if (enable && !Active)
        {
            Active = true;
            m_CurrentInput.Clear();
            Run.TutorialManager.RequestTutorial(TutorialIdentifier.ShowDieFaceManagement);
            Controller.AddLayer(Layer);
        }
        else if (!enable && Active)
        {
            Active = false;
            Controller.RemoveLayer(Layer);
        }
        Run.RefreshSceneOverlay();
    }

    public void Refresh(DieFaceManagerData placement)
    {
        // Leaves the panel untouched when it is closed, or when the placement has no action or no
        // dice.
        if (!Active || placement is not { FaceAction: { } action, DiceSet.Dice: var dice })
            return;
        m_Purchase = placement.Context.ShopItem;
        ActionView.Refresh(GameDatabase.Instance.GetActionScriptable(action));
        m_Dice.Show(dice, static (view, die) => view.Refresh(die));
        m_LockedLegend.Active = Faces.Any(face => face.Permanent);
        // Undoes the lock that Send puts on the buttons. The faces are unlocked by their own
        // Refresh, and the confirm button by RefreshProgress if something is chosen.
        CancelButton.SetInteractable(true);
        RefreshProgress();
    }

    public void RefreshNavigation()
    {
        GridNavigation(SelectableGroup, [.. Faces], int.MaxValue, DieMesh.FaceCount);
        SelectableGroup.Add(ActionSelectable);
        SelectableGroup.Add(CancelButton.Selectable);
        SelectableGroup.Add(ConfirmButton.Selectable);
        // Without dice there are no faces to link, and the indexing below would fail.
        if (Dice is not [var top, ..])
            return;

        // The whole top row leads up to the anvil and the whole bottom row down to the cancel
        // button. With a single die both loops run over the same faces.
        foreach (var face in top.Faces)
            face.Selectable.NavigationUp = ActionSelectable;
        foreach (var face in Dice[^1].Faces)
            face.Selectable.NavigationDown = CancelButton.Selectable;
        // The way back can lead to one face only, so the first is taken. The first and last die
        // must each have at least one.
        ActionSelectable.NavigationDown = top.Faces[0].Selectable;
        CancelButton.Selectable.NavigationUp = ConfirmButton.Selectable.NavigationUp = Dice[^1].Faces[0].Selectable;
    }

    public void SelectActive()
    {
        Controller.SetLayerDefaultSelection(Layer, SelectableGroup.Default);
        // Old shortcuts are cleared before the new ones are set, so this can be called again while
        // the layer stays open.
        Controller.ClearShortcuts(Layer);
        Controller.SetShortcut(Layer, ControllerManager.ValidateAction, ConfirmButton.Shortcut);
        SetNeighbourShortcuts(Layer);
    }

    void OnDieFaceClicked(DieFaceManagementFaceView face)
    {
        // Removal is tried first, so a chosen face can be given back even when none remain. With 2
        // to place and 2 chosen, a click on a third face is refused until one of those is clicked
        // again.
        if (m_CurrentInput.Remove(face.Input))
        {
            face.ResetFace();
        }
        else if (Remaining > 0 && !face.Permanent && FaceActionScriptable is { } action)
        {
            // The list and the face's look must change together, here and in the removal above.
            m_CurrentInput.Add(face.Input);
            face.OverrideFace(action, from: ActionView.Tile);
        }
        else
        {
            // A permanent face, or one too many, gets only a sound and leaves the progress as it
            // was.
            SoundSFXType.MENU_BUTTON_HOVER.Play();
            return;
        }
        SoundSFXType.MENU_DIEFACE_EQUIP.Play();
        RefreshProgress();
    }

    void RefreshProgress()
    {
        ActionView.ShowRemaining(Remaining);
        // One chosen face is enough to confirm. Leaving some unplaced is allowed, but
        // OnConfirmPressed asks about it first.
        ConfirmButton.SetInteractable(m_CurrentInput.Count > 0);
    }

    void OnConfirmPressed()
    {
        // With faces still to place, nothing is sent until the dialog is accepted.
        if (Remaining > 0)
            ConfirmationDialogView.Instance.Request(new(Text("Confirmation"), () => SendFaces()));
        else if (SendFaces() && m_Purchase is { } offer && Run.GameData.CurrentShop is { } shop)
            AnalyticsManager.Instance.NotifyItemBuy(Run, shop, offer);
    }

    /// <summary>
    /// The result tells whether the input was accepted, and the sound plays only then.
    /// </summary>
    bool SendFaces()
    {
        if (!Send(InputData.SetDieFacesInput(m_CurrentInput)))
            return false;
        SoundSFXType.MENU_LOOT_GENERIC.Play();
        return true;
    }

    bool Send(InputData input)
    {
        // A refused input leaves the buttons usable, so the player can try again.
        if (!Run.InputManager.SetInput(input))
            return false;
        // Locks every face and both buttons once an input is accepted, so they cannot send a
        // second one before the next Refresh. The type is spelled out because the faces and the
        // two buttons share only that base.
        foreach (var button in Faces.Concat<BaseButtonView>([CancelButton, ConfirmButton]))
            button.SetInteractable(false);
        return true;
    }
}
