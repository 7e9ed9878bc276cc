/*
 * Plays the interlude between two maps as a timed routine. Show draws the old path and health
 * without motion, then starts Sequence, which fades the card in, redraws the path with the new
 * stop, redraws the health if any of it changed, and fades out. The caller must hand over the path
 * and health from before the change, since the game data already holds the new values when
 * Sequence reads them.
 */
using System.Collections;

namespace Quelmoor.Game;

/// <summary>The card between two maps: the journey so far gains its next stop, and the squad gets its breath back.</summary>
public sealed class MapTransitionView : Overlay
{
    const float BeforeArrivalSeconds = 0.65f;
    const float ArrivalSeconds = 1.5f;
    const float HealSeconds = 1;
    const float LingerSeconds = 1;

    readonly CanvasGroupLerp m_FadeLerp = new() { Duration = 0.3f };
    readonly ViewList<MapTransitionNodeView> m_Nodes;
    readonly ViewList<MapTransitionUnitView> m_Units;

    public MapTransitionView()
        : base(Color.Clear)
    {
        (Active, DrawLayer) = (false, DrawOrder.MapCard);
        var journey = new Row { Position = new(0, -70) };
        var squad = new Row { Position = new(0, 205), Spacing = 2 * Theme.LargeGap };
        // The first world has no road leading to it.
        m_Nodes = new(journey, world => new(hasPath: world > 0));
        m_Units = new(squad, _ => new());
        var title = new Label(Theme.Title, new LocalizedString("Map", "Onward")) { Position = new(0, -325) };
        Add(new Image("map/card").With(title, journey, squad), m_FadeLerp);
    }

    public bool IsActive => Active;

    public IReadOnlyList<MapTransitionNodeView> Nodes => m_Nodes;
    public IReadOnlyList<MapTransitionUnitView> Units => m_Units;

    /// <summary>Opens on how things stood before the new map, shows what has changed, and hides itself.</summary>
    public void Show(GameData game, IReadOnlyList<int> previousPath, IReadOnlyList<int> previousHealth)
    {
        Active = true;
        RefreshMap(game, previousPath, animate: false);
        // The same list serves as before and now, so no unit counts as changed and nothing
        // animates yet.
        RefreshUnits(game.PlayerSquad, previousHealth, previousHealth);
        StartRoutine(Sequence(game, previousHealth));
    }

    IEnumerator Sequence(GameData game, IReadOnlyList<int> previousHealth)
    {
        // Without the fades the waits add up to 4.15 seconds when someone has healed, and 3.15
        // when nobody has.
        m_FadeLerp.Play();
        yield return Wait.While(() => m_FadeLerp.IsPlaying);
        yield return Wait.Seconds(BeforeArrivalSeconds);

        RefreshMap(game, game.MapPath, animate: true);
        SoundSFXType.MENU_BUTTON_PRESS.Play();
        yield return Wait.Seconds(ArrivalSeconds);

        // Zip stops at the shorter list, so a unit without an earlier value is not compared.
        // Healths of 3 and 10 that are now 8 and 10 give one true, and the healing is shown.
        if (game.PlayerSquad.Units.Zip(previousHealth, (unit, health) => unit.Health != health).Contains(true))
        {
            SoundSFXType.COMBAT_EFFECT_HEAL.Play();
            // With an empty list RefreshUnits falls back to each unit's own health, so only those
            // that differ from before animate.
            RefreshUnits(game.PlayerSquad, previousHealth, currentHealth: []);
            yield return Wait.Seconds(HealSeconds);
        }
        yield return Wait.Seconds(LingerSeconds);

        m_FadeLerp.PlayReverse();
        yield return Wait.While(() => m_FadeLerp.IsPlaying);
        // The card is hidden only when the fade has run out, or it would vanish at once.
        Active = false;
    }

    // The last world has no place in the row until the door before it is open.
    void RefreshMap(GameData game, IReadOnlyList<int> path, bool animate)
    {
        int worlds = game.Definition.MapContainers.Count;
        // A path that is too long is logged and not cut: the loop below runs over the nodes, so
        // the surplus is not read.
        if (path.Count > worlds)
            ZorvelError.Log("Failed to refresh map transition properly: too many nodes in map path.");
        // With four worlds the row has three stops, and a fourth once DoorCompletion is All.
        m_Nodes.SetCount(game.DoorCompletion == DoorCompletion.All ? worlds : worlds - 1);
        foreach (var (world, node) in m_Nodes.Index())
        {
            // A path of two maps fills stops 0 and 1, marks 1 as current and leaves the rest
            // empty.
            if (world < path.Count)
                node.Refresh(
                    ApplicationManager.Instance.GetMapScriptable(world, path[world]),
                    world == path.Count - 1,
                    animate
                );
            else
                node.SetEmpty();
        }
    }

    // A unit that a list does not reach has the health it has now.
    void RefreshUnits(SquadData squad, IReadOnlyList<int> previousHealth, IReadOnlyList<int> currentHealth)
    {
        m_Units.SetCount(squad.Units.Count);
        foreach (var (i, unit) in squad.Units.Index())
        {
            // A unit beyond the end of both lists gets the same value twice and so does not
            // animate.
            int before = i < previousHealth.Count ? previousHealth[i] : unit.Health;
            int now = i < currentHealth.Count ? currentHealth[i] : unit.Health;
            m_Units[i].Refresh(unit, now, animate: before != now);
        }
    }
}
