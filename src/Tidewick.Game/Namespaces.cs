// TODO: remove once every area has code of its own.
#pragma warning disable IDE0161
namespace Tidewick.Game.Data { internal static class Area; }
namespace Tidewick.Game.DevTools { internal static class Area; }
namespace Tidewick.Game.Hud { internal static class Area; }
namespace Tidewick.Game.LiveEvents { internal static class Area; }
namespace Tidewick.Game.MapObjects { internal static class Area; }
namespace Tidewick.Game.Monetisation { internal static class Area; }
namespace Tidewick.Game.Production { internal static class Area; }
namespace Tidewick.Game.Quests { internal static class Area; }
namespace Tidewick.Game.Scenes { internal static class Area; }
namespace Tidewick.Game.World { internal static class Area; }
