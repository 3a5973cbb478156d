namespace Brevant.Data { public static class DataNamespace; }
namespace Brevant.Board { public static class BoardNamespace; }
namespace Brevant.Session { public static class SessionNamespace; }
namespace Brevant.Frontend { public static class FrontendNamespace; }
namespace Brevant.Services { public static class ServicesNamespace; }
