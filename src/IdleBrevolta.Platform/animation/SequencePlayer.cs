using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Platform.Animation;

/// <summary>
/// Plays numbered frame sequences: the pictures named by <see cref="NamePattern"/> ({0} the sequence, {1} the frame
/// from 0) in <see cref="Set"/>, at <see cref="FramesPerSecond"/>, looping. A sequence is the run of consecutive frames
/// that exist; one with no art shows its first frame's placeholder.
/// </summary>
public sealed class SequencePlayer : Graphic
{
    /// <summary>Upper bound on the frames looked up for one sequence.</summary>
    public const int MaxFrames = 64;

    private readonly List<Picture> frames = new();
    private float time;

    public string Set = "kitchen";
    public string NamePattern = "cook_{0}_{1}";
    public float FramesPerSecond = 12f;
    public bool Loop = true;
    public Color Tint = Color.White;

    /// <summary>Holds the current frame (while the player is covered); it goes on from there once unpaused.</summary>
    public bool Paused;

    public int Sequence { get; private set; } = -1;
    public int Frame { get; private set; }
    public int FrameCount => frames.Count;

    /// <summary>Switches to a sequence and starts it from its first frame; the same sequence again keeps playing.</summary>
    public void SetSequence(int sequence)
    {
        if (sequence == Sequence && frames.Count > 0) return;
        Sequence = sequence;
        time = 0;
        Frame = 0;
        frames.Clear();
        var pictures = World.Pictures;
        for (int i = 0; i < MaxFrames; i++)
        {
            var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, NamePattern, sequence, i);
            if (!pictures.Contains(Set, name))
            {
                if (i == 0) frames.Add(pictures.Get(Set, name));
                break;
            }
            frames.Add(pictures.Get(Set, name));
        }
    }

    protected internal override void Update()
    {
        if (Paused || frames.Count <= 1 || FramesPerSecond <= 0) return;
        time += Time.DeltaTime;
        // Kept within one cycle so that hours of looping do not wear away the float's precision.
        float period = frames.Count / FramesPerSecond;
        if (Loop && time >= period) time %= period;
        int index = (int)(time * FramesPerSecond);
        Frame = Loop ? index % frames.Count : Math.Min(index, frames.Count - 1);
    }

    public override void Draw(IDrawContext context, in RectF rect, float alpha)
    {
        if (frames.Count == 0) return;
        var picture = frames[Frame];
        PictureDrawing.Draw(context, picture, PictureDrawing.Fit(picture, rect), Tint.WithAlpha(alpha), Node.Rotation);
    }
}
