using Orvane.Engine.Text;

namespace Orvane.UI;

/// <summary>The purchase popup's question, the line under it and its yes.</summary>
public sealed record PurchaseWording(LocalizedString Title, LocalizedString Body, LocalizedString Confirm);
