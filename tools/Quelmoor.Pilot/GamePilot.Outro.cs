using static Quelmoor.Game.ControllerManager;

namespace Quelmoor.Pilot;

// The end of a run.
public sealed partial class GamePilot
{
    public OutroMenuView Outro => OutroMenuView.Instance;
    public UnlockView UnlockPopup => ApplicationManager.Instance.UnlockView;

    /// <summary>The record of a run that fills every slot of the summary, but for some of the equipment.</summary>
    /// <param name="won">Through every world; otherwise it is lost in the second.</param>
    public static GameOverSave FinishedRun(bool won)
    {
        var ending = won ? EndingType.Door | EndingType.Neutral : EndingType.None;
        return new()
        {
            GameStatus = won ? GameStatus.PlayerWon : GameStatus.EnemyWon,
            EndingType = ending,
            DoorCompletion = won ? DoorCompletion.All : default,
            StarterGuid = Content.DefaultStarter.Guid,
            Difficulty = -1,
            ElapsedTime = 3754,
            MapPath = [.. Content.MapContainers.Take(won ? int.MaxValue : 2).Select(world => world.Maps.Count - 1)],
            Squad = { Units = [.. Content.Units.Take(Content.MaxSquadCapacity).Select(Veteran)] },
            Dice = { Dice = [.. Enumerable.Range(0, Content.MaxDiceCapacity).Select(Die)] },
            Score = new()
            {
                CombatCount = 14,
                CombatScore = 140,
                CombatEliteCount = 3,
                CombatEliteScore = 75,
                CombatBossCount = 1,
                CombatBossScore = 60,
                EndGold = 37,
                EndGoldScore = 37,
                TimeScore = won ? 88 : 0,
                EndingType = ending,
                EndingScore = won ? 300 : 0,
            },
        };

        static GameOverUnit Veteran(UnitScriptable unit, int place) =>
            new()
            {
                Guid = unit.Guid,
                IsShiny = place == 1,
                MaxHealth = 32 - 5 * place,
                Strength = 6 + place,
                HasMana = place > 0,
                Mana = 3,
                HasPower = place > 1,
                Power = 12,
                EquipmentGuid = [.. Content.Items.Skip(place).Take(place + 2).Select(item => item.Guid)],
            };

        static GameOverDie Die(int index) =>
            new() { Faces = [.. Content.Actions.Skip(index).Take(DieMesh.FaceCount).Select(face => face.Guid)] };
    }

    /// <summary>Credits a run to the profile as if it had just been played, and opens its outro.</summary>
    public OutroMenuView OpenOutro(GameOverSave run)
    {
        var profile = PlayerProgressManager.Instance;
        WaitForTitle();
        var (level, xp) = profile.GetStarterProgress(run.StarterGuid);
        ApplicationManager.Instance.SetGameOverStatus(run, level, xp);
        profile.NotifyGameOver(GameDatabase.Instance.GetStarterScriptable(run.StarterGuid), run);
        Host.Stage.Scenes.Load(SceneNames.Outro);
        return WaitForOutro();
    }

    /// <summary>Until the outro has been filled in, and begins to appear.</summary>
    public OutroMenuView WaitForOutro()
    {
        WaitUntil(() => OutroMenuView.Exists && Outro.Units.Any());
        return Outro;
    }

    /// <summary>Closes each popup as it comes, until the outro's buttons may be pressed.</summary>
    /// <param name="onPopup">Has a look at each first.</param>
    public void SitThroughOutro(Action<UnlockView>? onPopup = null)
    {
        WaitForOutro();
        while (true)
        {
            WaitUntil(() => UnlockPopup.IsActive() || Outro.MainMenuButton.Interactable);
            if (!UnlockPopup.IsActive())
                return;
            onPopup?.Invoke(UnlockPopup);
            CloseUnlockPopup();
        }
    }

    public void CloseUnlockPopup()
    {
        TakeTheLead();
        Use(UnlockPopup, SubmitAction);
    }
}
