/*
 * Lets callers choose a tween curve by an enum value instead of passing the function itself. The
 * Reset overload that takes an EasingType turns it into a curve through CurveOf, then goes on to
 * the overload that looks up that curve's usual overshoot and period. A new curve therefore needs
 * both an enum member and an arm in CurveOf.
 */
namespace Skyvault.Game;

public partial class SimpleTweenerEx
{
    /// <summary>Names a curve of <see cref="EasingObject"/>.</summary>
    public enum EasingType
    {
        LinearEasing,
        LinearEasingInOut,
        QuadEasingIn,
        QuadEasingOut,
        QuadEasingInOut,
        CircEasingIn,
        CircEasingOut,
        CircEasingInOut,
        ExpoEasingIn,
        ExpoEasingOut,
        ExpoEasingInOut,
        /// <summary>
        /// The Elastic and Back members are spelled differently from the EasingObject curves they
        /// select, so matching the two by name would miss them.
        /// </summary>
        ElasticEasginIn,
        ElasticEasginOut,
        ElasticEasginInOut,
        BackEasginIn,
        BackEasginOut,
        BackEasginInOut,
        BounceEasingIn,
        BounceEasingOut,
        BounceEasingInOut,
    }

    /// <summary>
    /// A value without an arm gives null rather than an exception; Reset then skips the parameter
    /// lookup and passes on a null curve with overshoot and period 0.
    /// </summary>
    private static EasingPosition? CurveOf(EasingType type) => type switch
    {
        EasingType.LinearEasing => EasingObject.LinearEasing,
        EasingType.LinearEasingInOut => EasingObject.LinearEasingInOut,
        EasingType.QuadEasingIn => EasingObject.QuadEasingIn,
        EasingType.QuadEasingOut => EasingObject.QuadEasingOut,
        EasingType.QuadEasingInOut => EasingObject.QuadEasingInOut,
        EasingType.CircEasingIn => EasingObject.CircEasingIn,
        EasingType.CircEasingOut => EasingObject.CircEasingOut,
        EasingType.CircEasingInOut => EasingObject.CircEasingInOut,
        EasingType.ExpoEasingIn => EasingObject.ExpoEasingIn,
        EasingType.ExpoEasingOut => EasingObject.ExpoEasingOut,
        EasingType.ExpoEasingInOut => EasingObject.ExpoEasingInOut,
        EasingType.ElasticEasginIn => EasingObject.ElasticEasingIn,
        EasingType.ElasticEasginOut => EasingObject.ElasticEasingOut,
        EasingType.ElasticEasginInOut => EasingObject.ElasticEasingInOut,
        EasingType.BackEasginIn => EasingObject.BackEasingIn,
        EasingType.BackEasginOut => EasingObject.BackEasingOut,
        EasingType.BackEasginInOut => EasingObject.BackEasingInOut,
        EasingType.BounceEasingIn => EasingObject.BounceEasingIn,
        EasingType.BounceEasingOut => EasingObject.BounceEasingOut,
        EasingType.BounceEasingInOut => EasingObject.BounceEasingInOut,
        _ => null,
    };
}
