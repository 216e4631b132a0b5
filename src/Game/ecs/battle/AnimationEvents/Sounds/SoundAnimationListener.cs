using Engine.Scenes;
using Engine.Tasks;

namespace Korvane.Battlers.Sounds;

/// <summary>On the animator's object: hands each event key to the sound players registered for it.</summary>
public sealed class SoundAnimationListener : Component
{
    public List<BaseSoundByAnimationPlayer> soundPlayers = [];

    private Dictionary<string, List<BaseSoundByAnimationPlayer>> _soundPlayers = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        _soundPlayers = new Dictionary<string, List<BaseSoundByAnimationPlayer>>(StringComparer.Ordinal);
        foreach (var player in soundPlayers)
        {
            if (!_soundPlayers.TryGetValue(player.EventName, out var players))
            {
                players = [];
                _soundPlayers.Add(player.EventName, players);
            }
            players.Add(player);
        }
    }

    /// <summary>Starts every player of <paramref name="key"/> in order without waiting for any; a key nobody answers does nothing.</summary>
    public void OnTrigger(string key)
    {
        if (!_soundPlayers.TryGetValue(key, out var players)) return;
        foreach (var player in players)
            player.Play(0f).Forget();
    }
}
