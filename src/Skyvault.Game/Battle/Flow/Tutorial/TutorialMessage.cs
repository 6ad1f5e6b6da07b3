namespace Skyvault.Game;

/// <summary>The jester who leads the tutorial, and his speech bubble.</summary>
public sealed class TutorialMessage : Component
{
    private Label messageText = null!;
    private Animator bounce = null!;
    private string baseText = "";

    /// <summary>The line that asks for a tap to go on.</summary>
    public SceneObject Prompt { get; private set; } = null!;

    public void Show(string text)
    {
        Object.SetActive(true);
        messageText.Text = baseText = text;
        bounce.Play();
    }

    public void Hide() => Object.SetActive(false);

    /// <summary>Adds the draws that are left to the text.</summary>
    public void setNumber(int number) =>
        messageText.Text = number == 0 ? baseText : $"{baseText} {number}/{TutorialScript.DrawsPerStep}";

    protected override void OnBuild()
    {
        var bubble = Plate("ui/speech", 490, 200,
            Art("ui/speech_tail").Rotated(-90).At(-250, 0),
            messageText = Paragraph("", 31).Tinted(Palette.Ink).Fill(new Insets(26, 16, 26, 24))).At(96, 0);
        Prompt = Row(
            Icon("icons/hand", 34).Pulsing(0.14f),
            Caption(LanguageID.INGAME_TEXT_TUTORIAL_NEXT, 22).Tinted(Palette.Gold)
        ).Gap(6).Padded(20, 6).On("ui/pill").At(96, -108).Object;
        Object.With(Art("enemies/challenge_character").At(-250, -6).Scaled(0.92f).Bobbing(6, 2.4f), bubble, Prompt);
        bounce = Object.Add(new Animator(new Clip("bounce", 0.25f).Scale(bubble, Curve.Through(0.85f, 1.04f, 1))));
    }
}
