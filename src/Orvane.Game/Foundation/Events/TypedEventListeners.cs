using Orvane.Data;

namespace Orvane.Generic;

public sealed class GameEventListenerInt : GameEventListenerWithData<int>;

public sealed class GameEventListenerVector3 : GameEventListenerWithData<Vector3>;

public sealed class GameEventListenerVillainConfig : GameEventListenerWithData<VillainConfig>;
