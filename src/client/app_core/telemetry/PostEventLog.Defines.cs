// The names of the events that the client itself records.
public static partial class PostEventLog
{
    /// <summary>The names of the usual events.</summary>
    public static class Defines
    {
        /// <summary>
        /// Record puts the text, not the member's name, into the line as its action, and counts
        /// events by it. BuildLine does not escape it, so a name must hold no "&amp;" or "=".
        /// </summary>
        public const string LAUNCH = "APP_LAUNCH";
        /// <summary>
        /// Here the text differs from the member's name, so search for both when tracing this
        /// event.
        /// </summary>
        public const string RES_OK = "APP_RESOK";
        public const string APP_QUIT = "APP_QUIT";
        public const string APP_PAUSE = "APP_PAUSE";
        public const string APP_RESUME = "APP_RESUME";
        public const string CHECK_VERSION_START = "CHECK_VERSION_START";
        public const string CHECK_VERSION_SUCCESS = "CHECK_VERSION_SUCCESS";
        public const string CHECK_VERSION_FAILED = "CHECK_VERSION_FAILED";
        public const string CHECK_VERSION_TIMEOUT = "CHECK_VERSION_TIMEOUT";
        public const string CHECK_VERSION_ONUPDATE = "CHECK_VERSION_ONUPDATE";
        public const string DOWNLOAD_MANIFEST_START = "DOWNLOAD_MANIFEST_START";
        /// <summary>
        /// At 25 characters this is among the longest names here; Record warns about an action of
        /// more than 32 but still sends it.
        /// </summary>
        public const string DOWNLOAD_MANIFEST_SUCCESS = "DOWNLOAD_MANIFEST_SUCCESS";
        public const string DOWNLOAD_MANIFEST_FAILED = "DOWNLOAD_MANIFEST_FAILED";
        public const string DOWNLOAD_MANIFEST_TIMEOUT = "DOWNLOAD_MANIFEST_TIMEOUT";
        public const string DOWNLOAD_START = "DOWNLOAD_START";
        public const string DOWNLOAD_FINISH = "DOWNLOAD_FINISH";
        public const string DOWNLOAD_FAILED = "DOWNLOAD_FAILED";
        public const string START_CONNECT = "START_CONNECT";
        public const string CONNECT_TIME_OUT = "CONNECT_TIME_OUT";
        public const string GET_SERVERLIST = "GET_SERVERLIST";
        public const string SERVERLIST_TIME_OUT = "SERVERLIST_TIME_OUT";
        public const string SERVERLIST_FAILED = "SERVERLIST_FAILED";
        public const string LONG_TIME_NOT_PUSH_INIT = "LONG_TIME_NOT_PUSH_INIT";
        public const string LOGIN_START = "LOGIN_START";
        public const string LOGIN_FINISH = "LOGIN_FINISH";
        public const string LOGIN_COMPLETE = "LOGIN_COMPLETE";
        public const string LOGIN_FAILED = "LOGIN_FAILED";
        public const string SERVER_STATUS = "SERVER_STATUS";
        public const string PUSH_INIT_RECV = "PUSH_INIT_RECV";
        public const string LOGIN_PARSE_ERROR = "LOGIN_PARSE_ERROR";
        public const string DISCONNECT_RETRY = "DISCONNECT_RETRY";
        public const string SOCKET_ERROR = "SOCKET_ERROR";
        /// <summary>
        /// The spelling is part of the event's identity: a changed text would be counted and sent
        /// as another action.
        /// </summary>
        public const string DNS_SUCESS = "DNS_SUCESS";
        public const string SOCKET_SHUTDOWN = "SOCKET_SHUTDOWN";
        /// <summary>
        /// Record treats this name specially: the first event is sent, and later ones raise the
        /// count but return before a line is built. Only Reset clears the count, so a stop and
        /// restart does not allow a second one.
        /// </summary>
        public const string LOW_MEMORY = "LOW_MEMORY";
    }
}
