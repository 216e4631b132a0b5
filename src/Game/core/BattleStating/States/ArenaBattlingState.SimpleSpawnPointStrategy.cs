using System.Numerics;
using GameParts.Core.MobSpawns;

namespace GameParts.Core.BattleStating.States;

public sealed partial class ArenaBattlingState
{
    /// <summary>The arena's spawn points in turn, from the first, whatever the radius asked for.</summary>
    public sealed class SimpleSpawnPointStrategy : PositionSpawnStrategy
    {
        private readonly Vector3[] _position;
        private int _index;

        public SimpleSpawnPointStrategy(Vector3[] position) => _position = position;

        /// <summary>The origin for an arena without spawn points, so its mobs still come.</summary>
        public override Vector3 FindNearestPosition(float radius)
        {
            if (_position.Length == 0) return Vector3.Zero;
            var point = _position[_index];
            _index = (_index + 1) % _position.Length;
            return point;
        }
    }
}
