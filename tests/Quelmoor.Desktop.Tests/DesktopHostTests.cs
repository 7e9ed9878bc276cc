/*
 * Runs a DesktopHost with SDL's dummy video and audio drivers, so that no screen or sound device
 * is needed. Each test gets a fresh host and data folder from the constructor. Tests push SDL
 * events or change a virtual pad, call Step to let the host run one frame, and then look at the
 * stage, the input or the window. Input that is pushed shows no effect until that Step.
 */
using Quelmoor.TestScene;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quelmoor.Desktop.Tests;

/// <summary>The real host on SDL's dummy drivers. What needs a real window is checked by the scripts in .ci.</summary>
public sealed unsafe class DesktopHostTests : IDisposable
{
    readonly DirectoryInfo m_DataFolder = Directory.CreateTempSubdirectory("desktop-");
    readonly DesktopHost m_Host;

    public DesktopHostTests()
    {
        // The hints come before the host is made, because SDL picks its drivers when it is
        // initialised.
        Force(SDL_HINT_VIDEO_DRIVER, "dummy");
        Force(SDL_HINT_AUDIO_DRIVER, "dummy");
        // Both Chinese locales and a doubled French are there for the test of PreferredLocales.
        // French comes first, and the closing box test expects French without selecting it.
        Force(SDL_HINT_PREFERRED_LOCALES, "fr_CA,fr,zh_TW,zh_CN");
        m_Host = new(m_DataFolder.FullName);
        Step();
    }

    Input Input => m_Host.Stage.Input;

    public void Dispose()
    {
        // The host goes first, as it may still use the folder until it is disposed.
        m_Host.Dispose();
        m_DataFolder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_click_within_one_frame_arrives_and_only_a_mouse_stays_to_hover(bool touch)
    {
        var target = new ClickCounter { Anchor = Anchor.Center, Size = new(100) };
        m_Host.Stage.Root.Add(target);
        // Shown first: a click reaches nothing that the window has not yet shown.
        Step();
        // The middle of the window, where the anchored target of size 100 lies.
        var (x, y) = (m_Host.Window.PixelSize.x / 2, m_Host.Window.PixelSize.y / 2);
        var button = new SDL_MouseButtonEvent
        {
            which = touch ? SDL_TOUCH_MOUSEID : 0,
            button = 1,
            x = x,
            y = y,
        };
        // All twenty events wait in the queue for a single Step, so a host that only looked at the
        // button's state once a frame would miss clicks.
        for (int i = 0; i < 10; i++)
        {
            Push(new() { button = button with { type = SDL_EVENT_MOUSE_BUTTON_DOWN, down = true } });
            // Here down keeps its default of false, as a release needs.
            Push(new() { button = button with { type = SDL_EVENT_MOUSE_BUTTON_UP } });
        }
        Step();

        Assert.Equal(10, target.Clicks);
        // A finger that lifts points at nothing any more, while a mouse still rests on the target.
        Assert.Equal(touch ? null : target, m_Host.Stage.Pointer.Target);
    }

    [Fact]
    public void Every_named_key_is_the_key_that_SDL_means_by_its_number()
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            // Covers the names that differ from SDL's: Enter is "Return" there, digits have no
            // prefix, and Control is shortened to Ctrl.
            string expected = key switch
            {
                Key.Enter => "Return",
                Key.KeypadEnter => "Keypad Enter",
                _ => key.ToString().Replace("Digit", "").Replace("Control", "Ctrl"),
            };
            // Spaces are dropped on both sides, since SDL separates words that the enum runs
            // together.
            Assert.Equal(expected.Replace(" ", ""), m_Host.GetKeyName(key).Replace(" ", ""));
        }
    }

    [Theory]
    [InlineData(0, 0, PadFamily.Generic)]
    [InlineData(0x054c, 0x0ce6, PadFamily.Playstation)]
    [InlineData(0x057e, 0x2009, PadFamily.SwitchProController)]
    public void A_controller_is_known_by_family_and_lets_go_when_unplugged(
        ushort vendor,
        ushort product,
        PadFamily family
    )
    {
        var pad = new VirtualPad(vendor, product);
        // The host learns of the new pad in this frame, before anything is pressed on it.
        Step();
        pad.Set(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH, down: true);
        // SDL's vertical axis grows downwards, so the smallest value means the stick is pushed
        // fully up.
        pad.Set(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        pad.Set(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, short.MaxValue);
        Step();
        // The buttons come in the order of the enum, not in the order they were pressed.
        Assert.Equal([PadButton.North, PadButton.RightTrigger, PadButton.LeftStickUp], HeldPadButtons());
        Assert.Equal(family, Input.LastPad?.Family);

        // Unplugged while all three are still held: no release is sent, so the host itself has to
        // let go of them.
        pad.Dispose();
        Step();
        Assert.Empty(HeldPadButtons());
        Assert.Null(Input.LastPad);
    }

    [Fact]
    public void A_window_is_never_larger_than_its_screen()
    {
        var window = m_Host.Window;
        window.SetResolution(new(640, 360), fullscreen: false);
        Assert.Equal(new(640, 360), window.PixelSize);

        // Too large for any screen, so the window takes the last entry of Resolutions instead.
        window.SetResolution(new(9000, 9000), fullscreen: false);
        Assert.Equal(window.Resolutions[^1], window.PixelSize);
    }

    [Fact]
    public void The_closing_box_speaks_the_players_language_where_it_can_show_it()
    {
        // The braces look like a placeholder, but belong to the message and must come through
        // unchanged.
        var error = new InvalidOperationException("Bad {Log} value");
        // Twenty lines, of which the box shows the first 12; the checks below look for "12" and
        // for the absence of "13".
        var mistakes = new Quelmoor.Content.BrokenContentException(string.Join('\n', Enumerable.Range(1, 20)));
        var texts = m_Host.Stage.Localization;
        string log = Path.Combine("saves", "Player.log");
        string english = $"Quelmoor has to close: Bad {{Log}} value\n\nThe details are in {log}";

        Assert.Equal(
            $"Quelmoor doit se fermer\u00a0: Bad {{Log}} value\n\nLes détails se trouvent dans {log}",
            Apology.Explain(error, log, texts, canShow: _ => true)
        );
        // One letter that cannot be shown turns the whole text to English, not just the sentence
        // that holds it.
        Assert.Equal(english, Apology.Explain(error, log, texts, canShow: text => !text.Contains('é')));
        string french = Apology.Explain(mistakes, log, texts, canShow: _ => true);
        Assert.StartsWith("Quelmoor doit se fermer\u00a0: son contenu comporte des erreurs.\n\n1\n2\n", french);
        Assert.Contains("\n12\n\n", french);
        Assert.DoesNotContain("13", french);

        // Without a log the paragraph that points to it is left out.
        Assert.Equal(
            "Quelmoor doit se fermer\u00a0: Bad {Log} value",
            Apology.Explain(error, log: null, texts, canShow: _ => true)
        );

        // The words that stand in the code, for when there are no texts, are the base language's own.
        texts.SelectedLocale = texts.FindLocale(Localization.BaseLocaleCode)!;
        Assert.Equal(english, Apology.Explain(error, log, texts, canShow: _ => true));
        Assert.Equal(
            Apology.Explain(mistakes, log, texts, canShow: _ => true),
            Apology.Explain(mistakes, log, texts, canShow: _ => false)
        );
        Assert.Equal(
            Apology.Explain(error, log: null, texts, canShow: _ => true),
            Apology.Explain(error, log: null, texts, canShow: _ => false)
        );
    }

    /// <summary>
    /// From fr_CA, fr, zh_TW and zh_CN: the first two both become fr, which is listed once, zh_TW
    /// becomes zh-Hant and zh_CN becomes zh.
    /// </summary>
    [Fact]
    public void Locales_keep_their_order_and_lose_their_countries() =>
        Assert.Equal(["fr", "zh-Hant", "zh"], m_Host.PreferredLocales);

    /// <summary>
    /// The override priority makes the value win over an environment variable of the same name on
    /// the machine that runs the tests.
    /// </summary>
    static void Force(ReadOnlySpan<byte> hint, string value) =>
        SDL_SetHintWithPriority(hint, value, SDL_HintPriority.SDL_HINT_OVERRIDE);

    /// <summary>
    /// SDL copies the event into its queue, so a pointer to the parameter is enough.
    /// </summary>
    static void Push(SDL_Event e) => SDL_PushEvent(&e);

    void Step() => m_Host.Step(HeadlessHost.FrameSeconds);

    PadButton[] HeldPadButtons() => [.. Enum.GetValues<PadButton>().Where(button => Input.IsHeld(button))];

    sealed class ClickCounter : Node, IPressListener
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEvent pointer) => Clicks++;
    }
}
