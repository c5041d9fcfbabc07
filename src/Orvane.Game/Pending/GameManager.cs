using Orvane.Data;

namespace Orvane.Managers;

public sealed class GameManager : Manager
{
    public int RoundID { get; set; }
}
