using Engine.Scenes;
using Engine.Tasks;

namespace Korvane;

/// <summary>On the animator's object: hands each event key to the particle and timeline players registered for it.</summary>
public sealed class ParticleAnimationListener : Component
{
    public List<ParticlePlayTrigger> particleByAnimationPlayers = [];

    // Built when the object wakes; players added to the list later are not seen.
    private Dictionary<string, List<ParticlePlayTrigger>> _particlesPlayer = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        _particlesPlayer = new Dictionary<string, List<ParticlePlayTrigger>>(StringComparer.Ordinal);
        foreach (var player in particleByAnimationPlayers)
        {
            if (!_particlesPlayer.TryGetValue(player.EventName, out var players))
            {
                players = [];
                _particlesPlayer.Add(player.EventName, players);
            }
            players.Add(player);
        }
    }

    /// <summary>Starts every player of <paramref name="key"/> in order without waiting for any; a key nobody answers does nothing.</summary>
    public void OnTrigger(string key)
    {
        if (!_particlesPlayer.TryGetValue(key, out var players)) return;
        foreach (var player in players)
            player.Play(0f).Forget();
    }
}
