// Stand-ins for pieces other branches are building; removed when they land on main.
#pragma warning disable CA1822, IDE0060
using Woofhold.Engine;

namespace Woofhold.Game.Gameplay
{
    public sealed class coins_handler : Script
    {
        public static coins_handler? instance;
        public void Update_coins() { }
    }
    public static class CoinBalance
    {
        public const string Key = "total_coins";
        public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
        public static int Doubled(int balance) => Add(balance, balance);
    }
}
