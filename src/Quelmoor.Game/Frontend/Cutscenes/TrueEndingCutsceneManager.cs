using System.Collections;
using static Quelmoor.Game.CutsceneShot;

namespace Quelmoor.Game;

/// <summary>The teller's chair, a good deal later, and free.</summary>
public sealed class TrueEndingCutsceneManager()
    : CutsceneManager(
        new(
            CutsceneType.True,
            "True Ending Cutscene",
            LayerType.TrueEndingCutscene,
            SoundMusicType.MUSIC_CUTSCENE_TRUEENDING,
            SceneNames.Outro
        )
    )
{
    const float SlowFadeSeconds = 3;

    // Nobody is telling this one: it fills the screen from the start, without the teller's frame.
    protected override IEnumerator PlayShots()
    {
        Unframe();
        var shot = new CutsceneShot(
            new Cottage("chair"),
            Creature("cairnling", new(700, 870), size: 270),
            Creature("cinderkit", new(2010, 940), size: 230, flipX: true),
            Creature("capsquire", new(930, 890), size: 240),
            Standing("listener", new(1210, 900))
        )
        {
            Position = Cottage.AtTheHearth,
            Pivot = new(0.85f, 0.65f),
            Scale = new(1.35f),
        };
        CutTo(shot).Zoom(1, seconds: 20);
        yield return ScreenFade.Reveal(SlowFadeSeconds).Finish();

        Say("NotForgotten", delay: 0, duration: 6, SoundSFXType.CUTSCENE_TRUEENDING_SHOT1_LINE1);
        Say("Later", delay: 6.8f, duration: 4.8f);
        Say("SomebodySmall", delay: 12.4f, duration: 5);
        Say("GoOn", delay: 19, duration: 3.6f);
        yield return Wait.Seconds(23);

        EndSkipping();
        yield return FadeOut(SlowFadeSeconds);
        yield return Wait.Seconds(1);
    }
}
