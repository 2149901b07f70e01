using System.CommandLine;

namespace Vantrel.Playtest;

/// <summary>One of the tool's commands. Every implementation is found by itself.</summary>
internal interface IVerb
{
    Command Describe();
}
