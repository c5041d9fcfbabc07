using Orvane.Data;

namespace Orvane.Controllers;

/// <summary>The root of an obstacle or scenery variant.</summary>
public sealed class PooledObjectController : PoolChild;
