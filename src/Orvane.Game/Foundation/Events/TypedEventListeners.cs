/*
 * Closes the generic listener over one value type per class. Registering on enable, leaving on
 * disable and forwarding to the response are inherited, so a class here fits only events that
 * carry the same type.
 */
using Orvane.Data;

namespace Orvane.Generic;

public sealed class GameEventListenerFloat : GameEventListenerWithData<float>;

public sealed class GameEventListenerInt : GameEventListenerWithData<int>;

public sealed class GameEventListenerVector3 : GameEventListenerWithData<Vector3>;

public sealed class GameEventListenerTransform : GameEventListenerWithData<Transform>;

public sealed class GameEventListenerHeroConfig : GameEventListenerWithData<HeroConfig>;

public sealed class GameEventListenerVillainConfig : GameEventListenerWithData<VillainConfig>;

public sealed class GameEventListenerSkin : GameEventListenerWithData<Skin>;

public sealed class GameEventListenerProp : GameEventListenerWithData<Prop>;
