using System.Diagnostics.CodeAnalysis;
using Orvane.Engine.Rendering;

namespace Orvane.Data.Interfaces;

/// <summary>A configuration asset that knows pictures by reward id.</summary>
public interface IGetSprite { }
