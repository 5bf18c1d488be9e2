namespace Velmora.Battle;

/// <summary>The player's camp advances to the right, the enemy's to the left.</summary>
static class Camps
{
    extension(BattleCamp camp)
    {
        /// <summary>The sign of the camp's advance along x.</summary>
        public int Forward => camp == BattleCamp.Enemy ? -1 : 1;

        public BattleCamp Opponent => camp == BattleCamp.Enemy ? BattleCamp.Player : BattleCamp.Enemy;
    }
}
