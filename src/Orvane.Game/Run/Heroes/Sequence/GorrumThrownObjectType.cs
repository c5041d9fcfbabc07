namespace Orvane.Generic;

/// <param name="Timer">The seconds since the step's previous throw.</param>
public sealed record GorrumThrownObjectType(float Timer, Template<ThrownObject> Prefab);
