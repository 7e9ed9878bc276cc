using System.Collections;
using static Quelmoor.Content.SoundSFXType;
using static Quelmoor.Game.CutsceneShot;

namespace Quelmoor.Game;

/// <summary>What was behind the door, and what was done for it. Each shot lasts whole bars of its track, two seconds each.</summary>
public sealed class EndingCutsceneManager()
    : CutsceneManager(
        new(
            CutsceneType.Neutral,
            "Ending Cutscene",
            LayerType.EndingCutscene,
            SoundMusicType.MUSIC_CUTSCENE_ENDING,
            SceneNames.Outro
        )
    )
{
    static readonly Vector2 s_Middle = new(960, 540);

    static readonly ParticleEffect s_Scraps = new()
    {
        Loops = true,
        Prewarm = true,
        Rate = 7,
        Lifetime = (4, 7),
        Emitter = EmitterShape.Box,
        Area = new(2400, 900),
        Direction = (100, 140),
        Speed = (30, 70),
        Spin = (-90, 90),
        Shape = ParticleShape.Square,
        Size = (10, 24),
        Colors = [Theme.Cream, Color.White],
        AlphaOverLife = new((0, 0), (0.2f, 1), (0.8f, 1), (1, 0)),
    };

    protected override IEnumerator PlayShots()
    {
        yield return TheMargins();
        yield return TheStories();
        yield return TheBlankPage();
        Unframe();
        yield return TheRoll();
        yield return TheFullStop();
        yield return TheWayHome();

        EndSkipping();
        Say("RoomForMore", delay: 0.4f, duration: 5, CUTSCENE_ENDING_SHOT7_LINE1);
        yield return Wait.Seconds(6);
    }

    IEnumerator TheMargins()
    {
        var unwritten = Standing("unwritten", new(1830, 900)).With(new Sway(degrees: 1.5f, seconds: 5));
        var develop = Undeveloped(unwritten, Color.White);
        var shot = FadeIn(
            new(
                Backdrop("margins"),
                unwritten,
                Creature("cairnling", new(740, 860), size: 220),
                Creature("cinderkit", new(930, 880), size: 200),
                Creature("capsquire", new(1120, 860), size: 210),
                new Particles(s_Scraps) { Position = new(1200, 450), PlaysOnEnable = true }
            )
        );
        Say("OnlyAPage", delay: 1, duration: 5.5f, CUTSCENE_ENDING_SHOT1_LINE1);
        yield return Wait.Seconds(1);
        yield return shot.Pan(new(-480, 0), seconds: 3.5f).Finish();
        develop.Play();
        yield return Wait.Seconds(2.5f);
        yield return FadeOut();
    }

    IEnumerator TheStories()
    {
        var pages = new CutsceneShot(Centred("stories", s_Middle)) { Rotation = -20 };
        FadeIn(new(Backdrop("ink"), pages, Centred("unwritten", new(960, 490))));
        Say("Listened", delay: 0.6f, duration: 3.8f, CUTSCENE_ENDING_SHOT2_LINE1);
        Say("CouldNotBear", delay: 4.9f, duration: 4.2f, CUTSCENE_ENDING_SHOT2_LINE2);
        yield return Wait.Seconds(0.2f);
        yield return pages.Turn(30, seconds: 8.6f).Finish();
        yield return Wait.Seconds(0.2f);
        yield return FadeOut();
    }

    IEnumerator TheBlankPage()
    {
        FadeIn(WithThePage("page-afraid")).Zoom(1.15f, seconds: 6);
        Say("WillItHurt", delay: 0.8f, duration: 4.2f, CUTSCENE_ENDING_SHOT3_LINE1);
        yield return Wait.Seconds(5);
        yield return FadeOut();
    }

    IEnumerator TheRoll()
    {
        CutTo(new(Backdrop("roll"), Centred("inky-die", new(1080, 450)).With(new Sway(degrees: 7, seconds: 1.6f))));
        ScreenFade.Alpha = 0;
        Say("Rolled", delay: 0.3f, duration: 3.3f, CUTSCENE_ENDING_SHOT4_LINE1);
        yield return Wait.Seconds(4);
    }

    IEnumerator TheFullStop()
    {
        FadeIn(WithThePage("page-glad", new Sunburst(1300, Color.White) { Position = new(220, 60) }));
        Say("FullStop", delay: 1, duration: 5.6f, CUTSCENE_ENDING_SHOT5_LINE1);
        yield return Wait.Seconds(7);
        yield return FadeOut();
    }

    IEnumerator TheWayHome()
    {
        var page = Standing("page-glad", new(1520, 950)).With(new Sway(degrees: 4, seconds: 1.4f));
        page.Height = 190;
        var shot = FadeIn(
            new(
                Backdrop("dawn"),
                Creature("cairnling", new(1130, 950), size: 230),
                Creature("cinderkit", new(1330, 965), size: 210),
                page,
                Creature("capsquire", new(1700, 935), size: 220)
            )
        );
        yield return Wait.Seconds(1);
        yield return shot.Pan(new(-680, 0), seconds: 6).Finish();
        yield return Wait.Seconds(1);
        ScreenFade.Tint = Color.White;
        yield return FadeOut(seconds: 2);
    }

    static CutsceneShot WithThePage(string page, params Node[] behind) =>
        new([
            Backdrop("margin"),
            .. behind,
            Creature("capsquire", new(660, 860), size: 520),
            Standing(page, new(1180, 860)).With(new Sway(degrees: 1.5f, seconds: 3)),
        ]);
}
