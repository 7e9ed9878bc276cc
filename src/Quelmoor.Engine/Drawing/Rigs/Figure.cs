namespace Quelmoor.Engine;

/// <param name="Phase">How far the animation has come round, from 0 to 1.</param>
readonly record struct FigurePose(string Animation, float Phase);

/// <summary>
/// A creature on its rig. It stands with its feet on its anchor, and scales about them. It moves only when it is
/// advanced, and is cheap in the frames between.
/// </summary>
public class Figure : Node
{
    const int SettleFrames = 20;
    const float NearEnough = 1.45f;

    static long s_LastRedrawFrame;

    (float Density, long SinceFrame) m_Wanted;
    FigurePose m_Pose = new("", 0);
    FigurePicture? m_Picture;

    // Where the clock runs, the picture for a new density, put together while the old one goes on showing.
    FigurePicture? m_Coming;
    Stillness m_Stillness;
    bool m_IsMissing;

    public Figure() { }

    /// <param name="key">Such as "creatures/cinderkit".</param>
    public Figure(string key)
    {
        Rig = Stage.Art.GetRig(key);
        m_IsMissing = Rig is null;
    }

    /// <summary>Setting it ends the animation, and leaves the creature as it was drawn.</summary>
    public Rig? Rig
    {
        get;
        set
        {
            SetLayout(ref field, value);
            (m_Pose, m_IsMissing) = (new("", 0), false);
            DropPicture();
            if (value is not null)
                Origin = Pivot = value.Feet / value.Size;
        }
    }

    /// <summary>Empty until one is played.</summary>
    public string Animation => m_Pose.Animation;

    public bool FlipX { get; set; }

    /// <summary>Multiplies the creature's colours, alpha included.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Covers the creature in one flat colour, as strongly as its alpha says.</summary>
    public Color FillColor { get; set; }

    public HSVShiftParameters HSVShift { get; set; } = HSVShiftParameters.Default;
    public HoloParameters Holo { get; set; } = HoloParameters.Default;

    /// <summary>Each value from 0 to 23 wobbles the line differently, and moves the sheen on.</summary>
    public int DoodleTimeValue { get; set; }

    /// <summary>How far the line wobbles, as a share of the creature's box.</summary>
    public Vector2 DoodleNoiseIntensity { get; set; }

    /// <summary>About how many wobbles there are across the box.</summary>
    public Vector2 DoodleNoiseScale { get; set; }

    /// <summary>Loops an animation from its beginning, and takes its first pose at once.</summary>
    public void Play(string animation)
    {
        if (Rig is not null && !Rig.HasAnimation(animation))
            Log.Error($"Failed to play {animation} on {Rig}: it has no such animation.");
        else
            m_Pose = new(animation, 0);
    }

    public void Advance(float seconds)
    {
        if (Rig?.Animations.GetValueOrDefault(Animation) is { } animation)
            m_Pose = m_Pose with { Phase = (m_Pose.Phase + seconds / animation.Seconds) % 1 };
    }

    /// <summary>In the rig's own units, before any flip. Null if there is no such part.</summary>
    public PartPose? PoseOf(string part) =>
        Rig?.Parts.FirstOrDefault(each => each.Name == part)?.PoseAt(Animation, m_Pose.Phase);

    protected override void OnDisable() => DropPicture();

    protected override Vector2 MeasureContent(float availableWidth) =>
        InProportion(Rig?.Size ?? Sprite.Placeholder.Size);

    protected override void Draw(in DrawContext context)
    {
        if (m_IsMissing)
            context.DrawSprite(Sprite.Placeholder, LocalRect);
        if (Rig is null || Tint.A <= 0 || LocalRect.Fit(Rig.Size) is not { Width: > 0 } box)
            return;
        float scale = box.Width / Rig.Size.X;
        float density = context.DensityFor(box.Size) * scale;
        if (m_Coming is not null && m_Coming.Density != density)
            DropComing();
        if (m_Picture is not null && m_Coming is null && !WillDo(m_Picture.Density, density))
        {
            // Made whole in one frame, a picture waits there twice for all drawn before it to be finished.
            if (Stage.Current.Host.IsRealTime)
                m_Coming = new(Rig, density);
            else
                DropPicture();
        }
        if (m_Coming is { IsReady: true } ready)
        {
            m_Picture?.Dispose();
            (m_Picture, m_Coming) = (ready, null);
        }
        m_Picture ??= new(Rig, density);

        var canvas = context.Canvas;
        canvas.Save();
        canvas.Translate(FlipX ? box.Right : box.Left, box.Top);
        canvas.Scale(FlipX ? -scale : scale, scale);
        var finish = new FigureFinish(DoodleTimeValue, DoodleNoiseIntensity, DoodleNoiseScale, HSVShift, Holo);
        m_Picture.Draw(context, m_Pose, finish, new(Tint, FillColor), m_Stillness.Holds(canvas));
        m_Coming?.Prepare(m_Pose, finish);
        canvas.Restore();
    }

    // Making a picture anew is slow, and a camera's zoom asks it of every figure at once. So one of about the right
    // size is kept until the scale has settled, and then the figures take turns, one a frame.
    bool WillDo(float density, float wanted)
    {
        if (m_Wanted.Density != wanted)
            m_Wanted = (wanted, Time.Frame);
        if (density == wanted)
            return true;
        if (Math.Max(density, wanted) > Math.Min(density, wanted) * NearEnough)
            return false;
        if (Time.Frame - m_Wanted.SinceFrame < SettleFrames || s_LastRedrawFrame == Time.Frame)
            return true;
        s_LastRedrawFrame = Time.Frame;
        return false;
    }

    void DropPicture()
    {
        m_Picture?.Dispose();
        m_Picture = null;
        DropComing();
    }

    void DropComing()
    {
        m_Coming?.Dispose();
        m_Coming = null;
    }
}
