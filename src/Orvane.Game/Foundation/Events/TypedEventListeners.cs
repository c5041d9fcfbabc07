namespace Orvane.Generic;

public sealed class GameEventListenerInt : GameEventListenerWithData<int>;

public sealed class GameEventListenerFloat : GameEventListenerWithData<float>;

public sealed class GameEventListenerVector3 : GameEventListenerWithData<Vector3>;

public sealed class GameEventListenerTransform : GameEventListenerWithData<Transform>;
