/*
 * Writes one global shader value when the component is created; _propertyType decides which of the
 * three target fields is sent.
 */
using Orvane.Engine.Rendering;

namespace Orvane.VFX;

public sealed class SetGlobalPropertyOnAwake : Component
{
    internal string _globalPropertyName = "_MyGlobal";
    internal PropertyType _propertyType = PropertyType.Float;
    internal float _targetFloat = 0;
    internal Color _targetColor = default;
    internal Vector4 _targetVector = default;

    protected override void OnCreate() =>
        ShaderGlobals.Set(_globalPropertyName, _propertyType.Choose(_targetFloat, _targetColor, _targetVector));
}
