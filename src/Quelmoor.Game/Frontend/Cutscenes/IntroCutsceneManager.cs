using System.Collections;
using static Quelmoor.Content.SoundSFXType;
using static Quelmoor.Game.CutsceneShot;

namespace Quelmoor.Game;

/// <summary>How the moor came to be told, and left unfinished. Each shot lasts whole bars of its track, two seconds each.</summary>
public sealed class IntroCutsceneManager()
    : CutsceneManager(
        new(
            CutsceneType.Intro,
            "Intro Cutscene",
            LayerType.IntroCutscene,
            SoundMusicType.MUSIC_CUTSCENE_INTRO,
            SceneNames.Game
        )
    )
{
    protected override IEnumerator PlayShots()
    {
        yield return TheTeller();
        yield return TheDice();
        yield return TheDoor();

        Unframe();
        Say("GrewUp", delay: 0.3f, duration: 3.3f, CUTSCENE_INTRO_SHOT4_LINE1);
        yield return Wait.Seconds(4);

        yield return TheSleepers();
        yield return TheKnocking();
        EndSkipping();
        yield return FadeOut();
    }

    IEnumerator TheTeller()
    {
        var tale = Centred("tale", new(1190, 310));
        var develop = Undeveloped(tale, Theme.Cream);
        var shot = FadeIn(new(new Cottage("teller"), Standing("wayfarers", new(985, 895)), tale));
        Say("Told", delay: 1, duration: 3.6f, CUTSCENE_INTRO_SHOT1_LINE1);
        Say("Teller", delay: 5.2f, duration: 6, CUTSCENE_INTRO_SHOT1_LINE2);
        yield return Wait.Seconds(1.5f);
        yield return shot.Pan(Cottage.AtTheHearth, seconds: 5).Finish();
        develop.Play();
        yield return Wait.Seconds(4.5f);
        yield return FadeOut();
    }

    IEnumerator TheDice()
    {
        var players = new Node { Alpha = 0, ChildAnchor = Anchor.TopLeft }.With(
            Creature("capsquire", new(1160, 700), size: 300),
            Creature("wicklurk", new(1700, 700), size: 300, flipX: true)
        );
        var shot = FadeIn(new(Backdrop("table"), players));
        Say("Quarrel", delay: 0.6f, duration: 4.9f, CUTSCENE_INTRO_SHOT2_LINE1);
        Say("Law", delay: 6, duration: 5.2f, CUTSCENE_INTRO_SHOT2_LINE2);
        yield return Wait.Seconds(1);
        shot.Pan(new(-480, 0), seconds: 6);
        yield return Wait.Seconds(4.5f);
        StartRoutine(AnimationHelpers.FadeCanvasGroup(players, duration: 1, 0, 1));
        yield return Wait.Seconds(5.5f);
        yield return FadeOut();
    }

    IEnumerator TheDoor()
    {
        var shot = FadeIn(new(new DoorView()) { Position = new(0, DoorView.SkyAbove) });
        Say("Door", delay: 0.6f, duration: 3.7f, CUTSCENE_INTRO_SHOT3_LINE1);
        Say("Late", delay: 4.7f, duration: 4.7f, CUTSCENE_INTRO_SHOT3_LINE2);
        yield return Wait.Seconds(0.5f);
        yield return shot.Pan(Vector2.Zero, seconds: 4).Finish();
        yield return Wait.Seconds(4.5f);
        yield return FadeOut();
    }

    IEnumerator TheSleepers()
    {
        var moor = new MoorBackdrop();
        Pose("sleep");
        var shot = FadeIn(new(moor) { Scale = new(1.35f), Position = new(-330, 185) });
        Say("Asleep", delay: 0.6f, duration: 4, CUTSCENE_INTRO_SHOT5_LINE1);
        yield return Wait.Seconds(1);
        yield return shot.Pan(new(-100, -185), seconds: 3.5f).Finish();
        yield return Wait.Seconds(1.5f);
        Pose("hurt");
        yield return Wait.Seconds(1);
        Pose("idle");
        yield return Wait.Seconds(1);

        void Pose(string animation) => moor.FindAll<SkeletalPropView>().ForEach(one => one.PlayAnimation(animation));
    }

    IEnumerator TheKnocking()
    {
        var door = new DoorView();
        CutTo(new(door)).Zoom(1.3f, seconds: 6);
        Say("Knocking", delay: 1, duration: 3.8f, CUTSCENE_INTRO_SHOT6_LINE1);
        foreach (float pause in new[] { 2, 2, 1 })
        {
            door.Knock();
            yield return Wait.Seconds(pause);
        }
    }
}
