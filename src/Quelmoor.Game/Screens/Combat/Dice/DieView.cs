namespace Quelmoor.Game;

/// <summary>One die of a row. It keeps its own copy of all that it shows, and so lags the rules during a replay.</summary>
public sealed partial class DieView : Node, IHasVrellSelectable
{
    const float Side = 100;
    const float Thickness = 12;
    const float BossScale = 1.1f;
    const float DiceletScale = 0.9f;

    // How far an optional die's colours go towards opaque black.
    const float OptionalDarkening = 0.75f;

    readonly Control m_Control = new(Theme.Radius) { Size = new(Side, Side + Thickness) };
    readonly Node m_Pulse = new() { Size = new(Side), Anchor = Anchor.Top };
    readonly DieMesh m_Mesh = new() { Size = new(Side), InkColor = Theme.Ink };
    readonly SpentDie m_Spent = new() { Active = false };
    readonly BufferedMark m_Buffered = new() { Margin = new(Bottom: -Thickness) };
    readonly DieMarks m_Marks = new();
    readonly Particles m_Activation = new(DieEffects.Activation);
    readonly float m_StartScale;

    public DieView(DiceSetView parentView, DieData die)
    {
        (ParentView, ID, UnitID, IsBoss) = (parentView, die.ID, die.UnitID, die.IsBoss());
        DieScriptable = GameDatabase.Instance.GetDieScriptable(die.Definition);
        FaceScriptables = DescriptionPanelRequest.FacesOf(die);
        if (FaceScriptables.Length > DieMesh.FaceCount)
            ZorvelError.Log(
                $"{DieScriptable.AssetName} Die has more than 6 faces assigned! This will most likely break dice preview!"
            );

        m_StartScale =
            IsBoss ? BossScale
            : die.Dicelet ? DiceletScale
            : 1;
        m_Activation.Tint = DieScriptable.DieColor;
        m_Mesh.Add(m_Buffered);
        Add(m_Control.With(m_Spent, m_Pulse.With(m_Mesh), m_Activation, ContextShortcut), m_Marks, m_Label);
        Listen();
    }

    public DiceSetView ParentView { get; }
    public SquadView ParentSquad => ParentView.ParentSquad;
    public InstanceID ID { get; }

    /// <summary>The unit that the die belongs to. Without one, it acts through the leader.</summary>
    public InstanceID UnitID { get; }
    public bool IsBoss { get; }
    public DieScriptable DieScriptable { get; }
    public DieFaceScriptable[] FaceScriptables { get; }
    public DieStatusData Status { get; } = new();

    public int CurrentFaceIndex { get; private set; }
    public BaseActionScriptable CurrentFaceScriptable => FaceScriptables[CurrentFaceIndex].Action;

    /// <summary>It starts at a count that no die has, so that a new view comes in rolling.</summary>
    public int RollCount { get; private set; } = -1;
    public bool Used { get; private set; }

    /// <summary>Its face would do nothing now, so the turn may end without it.</summary>
    public bool Optional { get; private set; }

    public bool IsBuffered => m_Buffered.Active;

    public Color DieColor => m_Mesh.BodyColor;
    public Color FaceColor => m_Mesh.FaceColor;

    public void Refresh(DieData die)
    {
        SetCurrentFace(die.CurrentFaceIndex, die.RollCount, die.Optional, die.Used);
        SetUsed(die.Used);
        SetBuffered(false);
        Status.Copy(die.Status);
        RefreshStatus();
    }

    /// <summary>Shows a press as taken, ahead of the rules.</summary>
    public void ResolveDie()
    {
        m_Activation.Play();
        SetUsed(true);
    }

    public void SetBuffered(bool enable)
    {
        m_Buffered.Active = enable;
        if (enable)
            m_TargetHoverScale = 1;
    }

    /// <summary>Changes only what is shown, for the replay.</summary>
    /// <returns>The change that was possible.</returns>
    public int AlterStatus(DieEffectStatusType status, int value)
    {
        int change = Status.Alter(status, value);
        RefreshStatus();
        return change;
    }

    void RefreshStatus() => m_Marks.ShowStatus(Status, IsBoss);

    // A die that stays spent does not roll: that would take its hollow away and put nothing in its place.
    void SetCurrentFace(int faceIndex, int rollCount, bool isOptional, bool isSpent)
    {
        (CurrentFaceIndex, Optional) = (faceIndex, isOptional);
        m_Label.Show(CurrentFaceScriptable.LocalizedName);
        ShowFaces();
        if (IsLive && rollCount != RollCount && !isSpent)
            Roll();
        else if (!m_IsSpinning)
            DieSetup(Optional);

        // A hidden die saves its roll for when it can be seen.
        if (IsLive)
            RollCount = rollCount;
    }

    // The current face is in front, and those that follow it go round the other sides.
    void ShowFaces()
    {
        int first = Array.FindIndex(FaceScriptables, face => face.Action == CurrentFaceScriptable);
        for (int side = 0; side < DieMesh.FaceCount; side++)
        {
            var action = FaceScriptables[(first + side) % FaceScriptables.Length].Action;
            m_Mesh.Faces[side] = GameDatabase.Instance.GetActionSprite(action.Guid);
        }
        m_Spent.Face = m_Mesh.Faces[0];
    }

    // The faces' pictures darken with the plates that they are printed on.
    void DieSetup(bool isOptional)
    {
        m_Mesh.BodyColor = Darken(DieScriptable.DieColor);
        m_Mesh.FaceColor = Darken(DieScriptable.FaceColor);
        m_Mesh.SpriteTint = Darken(Color.White);

        Color Darken(Color color) => isOptional ? Color.Lerp(color, Color.Black, OptionalDarkening) : color;
    }
}
