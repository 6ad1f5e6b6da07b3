/*
 * Each layer pairs its own field name, taken by nameof, with a number that rises from -20 to 80
 * down the list, so a new layer belongs where its number falls.
 */
namespace Skyvault.Game;

/// <summary>The draw order of the whole game, back to front.</summary>
public static class Layers
{
    public static readonly SortingLayer Background = new(nameof(Background), -20);
    public static readonly SortingLayer InGameBoard = new(nameof(InGameBoard), -10);
    public static readonly SortingLayer InGameObject = new(nameof(InGameObject), 10);
    public static readonly SortingLayer InGameEnemy = new(nameof(InGameEnemy), 20);
    public static readonly SortingLayer InGameEffect = new(nameof(InGameEffect), 30);
    public static readonly SortingLayer UI = new(nameof(UI), 40);
    public static readonly SortingLayer InGameOverUI = new(nameof(InGameOverUI), 50);
    /// <summary>
    /// The default layer of UEPopup windows; at 60 it lies above UI (40) and InGameOverUI (50).
    /// </summary>
    public static readonly SortingLayer Popup = new(nameof(Popup), 60);
    public static readonly SortingLayer OverPopup = new(nameof(OverPopup), 70);
    public static readonly SortingLayer Transition = new(nameof(Transition), 80);
}
