/*
 * Pools under the base rules alone, without clearing at perk choices.
 */
namespace Orvane.Controllers;

public sealed class GameplayPoolController : PoolController;
