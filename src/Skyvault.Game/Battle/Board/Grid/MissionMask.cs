/*
 * Draws the mission's shape as translucent cells with a line round them, and switches both between
 * a waiting and a complete look. Show turns slot centres into pixel geometry for the floor's Cells
 * and the outline's Edges and ends in the waiting look; SetComplete changes the look afterwards.
 * The two nested graphics only paint what they have been given, while the looping clips drive the
 * outline's Halo. It is built hidden, so a grid that is given no shape shows none.
 */
namespace Skyvault.Game;

/// <summary>The mission's shape on the grid: a tinted floor under the cards and a shining line round them.</summary>
public sealed class MissionMask : Component
{
    private const string WaitingClip = "FXA_Mission_Mask";
    private const string CompleteClip = "FXA_Mission_MaskComplete";

    private static readonly Color FillbaseColor = new(0, 1, 1, 0.23f);
    private static readonly Color FillcompleteColor = new(1, 1, 0, 0.23f);
    private static readonly Vector2 CellSize = InGameCardSlot.Size * Screen.PixelsPerUnit;

    private Floor floor = null!;
    private Outline outline = null!;
    private Animator animator = null!;

    /// <summary>Outlines the slots with these centres, given in the grid's units.</summary>
    public void Show(List<Vector2> slotCentres)
    {
        floor.Cells = slotCentres.ConvertAll(centre => centre * Screen.PixelsPerUnit);
        outline.Edges.Clear();
        foreach (var centre in slotCentres)
        {
            foreach (var side in InGameCardSlot.Sides)
            {
                // A side shared with another slot of the shape gets no edge, so only the border is
                // left. The neighbour is looked for in a whole cell's area, which forgives
                // rounding in the sum. Five slots in a row have 20 sides, of which 8 face each
                // other, leaving 12 edges.
                if (slotCentres.Exists(Rect.Around(centre + side, InGameCardSlot.Size).Contains))
                    continue;

                var middle = (centre + side / 2) * Screen.PixelsPerUnit;
                // A neighbour above or below calls for a horizontal edge, one to the left or right
                // for a vertical edge; half a cell each way from the middle reaches both corners.
                var along = (side.X == 0 ? Vector2.UnitX : Vector2.UnitY) * CellSize / 2;
                outline.Edges.Add((middle - along, middle + along));
            }
        }
        Object.SetActive(true);
        SetComplete(false);
    }

    public void SetComplete(bool isComplete)
    {
        floor.Color = isComplete ? FillcompleteColor : FillbaseColor;
        // Derived from the floor's colour, which must therefore be set first; full alpha keeps the
        // line opaque over the faint fill.
        outline.Color = floor.Color.WithAlpha(1);
        animator.Play(isComplete ? CompleteClip : WaitingClip);
    }

    protected override void OnBuild()
    {
        Object.With(floor = Make<Floor>(), outline = Make<Outline>().Sorted(Layers.InGameObject, 2)).Hidden();
        animator = Object.Add(new Animator(
            new Clip(WaitingClip, 2.4f, loops: true).Track(Curve.Wave(0.12f, 0.1f), halo => outline.Halo = halo),
            new Clip(CompleteClip, 0.9f, loops: true).Track(Curve.Wave(0.32f, 0.16f), halo => outline.Halo = halo)));
        Object.Having(new Animator(new Clip("appear", 0.4f).Fade(this, Curve.Linear).Scale(this, Curve.EaseOut(1.25f, 1))));
    }

    private sealed class Floor : Graphic
    {
        public List<Vector2> Cells { get; set; } = [];

        protected override void Draw(in Painter painter)
        {
            foreach (var cell in Cells)
                painter.Draw(Sprite.White, Rect.Around(cell, CellSize), Color);
        }
    }

    private sealed class Outline : Graphic
    {
        private const float LineWidth = 4;
        private const float HaloWidth = 11;

        private readonly Sprite joint = Sprites.Get("fx/circle");

        public List<(Vector2 From, Vector2 To)> Edges { get; } = [];

        /// <summary>The strength of the light round the line.</summary>
        public float Halo { get; set; }

        protected override void Draw(in Painter painter)
        {
            // The halos are all drawn before the first line, or a later edge's halo would tint a
            // line that is already there.
            foreach (var (from, to) in Edges)
                painter.DrawLine(Sprite.White, from, to, HaloWidth, Color.WithAlpha(Halo));
            foreach (var (from, to) in Edges)
            {
                painter.DrawLine(Sprite.White, from, to, LineWidth, Color);
                painter.Draw(joint, Rect.Around(from, new Vector2(HaloWidth)), Color);
                painter.Draw(joint, Rect.Around(to, new Vector2(HaloWidth)), Color);
            }
        }
    }
}
