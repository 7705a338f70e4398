using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>One achievement on the achievements screen: its badge, name and task, and either the progress toward it or the day it was unlocked.</summary>
public sealed class AchievementCard : Component
{
    public Image? Face { get; set; }
    public SceneObject? Badge { get; set; }
    public SceneObject? Padlock { get; set; }
    public Label? Title { get; set; }
    public Label? Task { get; set; }
    public SceneObject? Bar { get; set; }
    public Image? BarFill { get; set; }
    public Label? Progress { get; set; }

    private readonly List<Image> badgeImages = [];

    /// <summary>Shows <paramref name="info"/>, unlocked on <paramref name="unlockedAt"/> or still locked when it is null.</summary>
    public void Show(AchievementInfo info, DateTime? unlockedAt)
    {
        ArgumentNullException.ThrowIfNull(info);
        var unlocked = unlockedAt is not null;
        if (Face is not null)
        {
            Face.Color = unlocked ? UiStyle.Accent.WithAlpha(0.16f) : Color.White.WithAlpha(0.05f);
            Face.Outline = unlocked ? UiStyle.Accent.WithAlpha(0.7f) : Color.White.WithAlpha(0.08f);
        }

        // A locked badge is greyed out, its colours kept faintly so the tier still shows.
        if (Badge is not null)
        {
            badgeImages.Clear();
            Badge.GetComponentsInChildren(badgeImages);
            foreach (var image in badgeImages)
            {
                image.Tint = unlocked ? Color.White : new Color(0.5f, 0.5f, 0.5f, 0.75f);
            }
        }

        Padlock?.SetActive(!unlocked);
        if (Title is not null)
        {
            Title.Text = info.Title;
            Title.Color = unlocked ? UiStyle.Text : UiStyle.Text.WithAlpha(0.75f);
        }

        if (Task is not null)
        {
            Task.Text = info.Description;
        }

        var reached = Math.Clamp(info.Measure(), 0, info.Target);
        Bar?.SetActive(!unlocked);
        if (BarFill is not null)
        {
            BarFill.FillAmount = info.Target > 0 ? reached / (float)info.Target : 0f;
        }

        if (Progress is not null)
        {
            Progress.Text = unlocked
                ? "Unlocked " + ServiceFrame.Date(unlockedAt!.Value)
                : reached.ToString("N0", CultureInfo.InvariantCulture) + " / " + info.Target.ToString("N0", CultureInfo.InvariantCulture);
            Progress.Color = unlocked ? UiStyle.Accent : UiStyle.Text.WithAlpha(0.8f);
            Progress.Alignment = unlocked ? TextAlign.Left : TextAlign.Right;
        }
    }
}
