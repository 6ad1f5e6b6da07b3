/*
 * Shows one skill's picture and name in a small cell. SetData fills both and keeps the row in
 * Data, which is null until then.
 */
namespace Skyvault.Game;

/// <summary>A chosen skill as a cell of a list.</summary>
public sealed class PausePopSkillItem : Component
{
    private Image thumb = null!;
    private Label nameText = null!;

    public SelectSkillData? Data { get; private set; }

    public void SetData(SelectSkillData data)
    {
        Data = data;
        thumb.Sprite = InGameSkillItem.PictureOf(data);
        nameText.Text = data.name;
    }

    protected override void OnBuild() =>
        Object.Sized(140, 130).With(Column(thumb = Icon(88), nameText = Caption("", 20).Wide(140)));
}
