namespace Skyvault.Game;

/// <summary>The widget kit: every screen is one nested expression of these, so a change of style is one edit.</summary>
public static partial class Ui
{
    private const float DefaultGap = 12;

    /// <summary>A row as large as its content, until it is told otherwise.</summary>
    public static RowLayout Row(params ReadOnlySpan<INode?> children) =>
        Make<RowLayout>().Gap(DefaultGap).Fitted().With(children);

    public static ColumnLayout Column(params ReadOnlySpan<INode?> children) =>
        Make<ColumnLayout>().Gap(DefaultGap).Fitted().With(children);

    public static GridLayout Grid(int columns, float cellWidth, float cellHeight, params ReadOnlySpan<INode?> children) =>
        Make(new GridLayout { Columns = columns, CellSize = new(cellWidth, cellHeight) }).Gap(DefaultGap).Fitted().With(children);

    /// <summary>An invisible box whose children are placed by their anchors.</summary>
    public static SceneObject Frame(float width, float height, params ReadOnlySpan<INode?> children) =>
        Group(children).Sized(width, height);

    /// <summary>An invisible box that covers its parent: a page, or one of several states shown in turn.</summary>
    public static SceneObject Overlay(params ReadOnlySpan<INode?> children) => Group(children).Fill();

    /// <summary>Takes up the room left in a row or column.</summary>
    public static SceneObject Spacer() => Group().Flex();

    /// <summary>A sprite at its own size, for the scene or as a decoration. With no box, it takes no room in a layout.</summary>
    public static Image Art(string sprite) => Make(new Image { Sprite = Sprites.Get(sprite) });

    /// <summary>A sprite fitted into a box of its own size.</summary>
    public static Image Icon(string sprite)
    {
        var icon = Art(sprite);
        icon.PreserveAspect = true;
        icon.SetNativeSize();
        return icon;
    }

    public static Image Icon(string sprite, float size) => Icon(sprite).Sized(size);

    /// <summary>A box for a sprite that is chosen later.</summary>
    public static Image Icon(float size) => Make(new Image { PreserveAspect = true }).Sized(size);

    /// <summary>A sprite stretched over a box, with children placed by their anchors.</summary>
    public static Image Plate(string sprite, float width, float height, params ReadOnlySpan<INode?> children) =>
        Art(sprite).Sized(width, height).With(children);

    /// <summary>Stretches a sprite behind the content of a box or a layout group.</summary>
    public static T On<T>(this T node, string sprite) where T : INode =>
        (node.Object.HasBox ? node : node.Sized(0)).Having(new Image { Sprite = Sprites.Get(sprite) });

    /// <summary>An outlined column as wide as its parent.</summary>
    public static ColumnLayout Panel(params ReadOnlySpan<INode?> children) => Column(children).Padded(18).FillX().On("ui/panel");

    /// <summary>A dark, sunken column as wide as its parent.</summary>
    public static ColumnLayout Well(params ReadOnlySpan<INode?> children) => Column(children).Padded(16).FillX().On("ui/well");

    /// <summary>A flat colour over the whole parent.</summary>
    public static Image Wash(Color color) => Make(new Image { Sprite = Sprite.White }).Tinted(color).Fill();

    /// <summary>Scrolls its content up and down; give the view a size or let it flex.</summary>
    public static ScrollView Scroll(INode content) => Make(new ScrollView { Content = content.Object.FillX() }).FillX();

    public static ScrollView ScrollAcross(INode content) =>
        Make(new ScrollView { Content = content.Object.FillY(), IsHorizontal = true }).FillX();
}
