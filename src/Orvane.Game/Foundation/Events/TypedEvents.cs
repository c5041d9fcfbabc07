/*
 * Gives each value type that events carry a concrete, non-generic class. Raising, listener lists
 * and the last value come from the base. Two events share state only if they are the same
 * instance, not because they have the same class.
 */
using Orvane.Engine.UI;

namespace Orvane.Data;

public sealed class BoolEvent : GameEventWithData<bool>;

public sealed class IntEvent : GameEventWithData<int>;

public sealed class FloatEvent : GameEventWithData<float>;

public sealed class StringEvent : GameEventWithData<string>;

public sealed class Vector3Event : GameEventWithData<Vector3>;

public sealed class TransformEvent : GameEventWithData<Transform>;

public sealed class RectTransformEvent : GameEventWithData<RectTransform>;

public sealed class HeroConfigEvent : GameEventWithData<HeroConfig>;

public sealed class VillainConfigEvent : GameEventWithData<VillainConfig>;

public sealed class SkinConfigEvent : GameEventWithData<Skin>;

public sealed class PropConfigEvent : GameEventWithData<Prop>;
