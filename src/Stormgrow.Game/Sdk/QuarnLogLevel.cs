/*
 * Ordered by verbosity: QuarnLog writes a line when the set level reaches its own.
 */
namespace QuarnGames;

public enum QuarnLogLevel
{
    ERROR = 0,
    WARNING = 1,
    DEBUG = 2,
}
