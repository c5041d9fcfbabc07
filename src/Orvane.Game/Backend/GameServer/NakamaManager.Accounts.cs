using Orvane.Clients.Services;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Utilities;

namespace Orvane.Managers;

public sealed partial class NakamaManager { }
