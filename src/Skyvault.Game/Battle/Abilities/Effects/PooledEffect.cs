namespace Skyvault.Game;

/// <summary>A pooled object that ends when the last of its emitters has played out.</summary>
public abstract class PooledEffect : PoolObject
{
    private List<ParticleEmitter> emitters = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        emitters = Object.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        foreach (var emitter in emitters)
            emitter.Stopped += OnEmitterStopped;
    }

    protected virtual void OnPlayedOut() => ReturnObject();

    private void OnEmitterStopped()
    {
        if (!emitters.Exists(static emitter => emitter.IsPlaying))
            OnPlayedOut();
    }
}
