/*
 * Pairs a cannon's muzzle with an optional callback for its shots.
 */
namespace Orvane.LevelGeneration.Obstacles;

public sealed record TurretCannonGroup(Transform Spawnpoint, Action? OnShootEvent = null);
