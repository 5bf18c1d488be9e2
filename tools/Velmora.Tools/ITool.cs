using System.CommandLine;

namespace Velmora.Tools;

/// <summary>One command of the program. Its action returns the exit code: 0, or 1 after a fault.</summary>
interface ITool
{
    Command Describe();
}
