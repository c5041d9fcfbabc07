/*
 * Passes each exception to the game log under the General category.
 */
using Orvane.Data;

namespace Orvane.Managers;

public sealed class BacktraceManager : Manager
{
    public void LogException(Exception exception) => GameLog.Exception(GameLogCategory.General, exception);
}
