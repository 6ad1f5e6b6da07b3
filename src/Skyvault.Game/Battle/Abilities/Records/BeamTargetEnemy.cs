namespace Skyvault.Game;

/// <summary>The mark that keeps one part of a light sword from cutting an enemy twice within a second.</summary>
public struct BeamTargetEnemy(int i)
{
    public int number = i;
    public float time = 1;

    public void SetTime(float time) => this.time = time;
}
