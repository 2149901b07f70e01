/*
 * Builds the command line from the discovered verbs and returns the invoked one's exit code.
 */
using System.CommandLine;
using Vantrel.Playtest;

var root = new RootCommand("Checks, plays, photographs and measures the game.");
foreach (var verb in Discovery.All<IVerb>())
    root.Add(verb.Describe());
return root.Parse(args).Invoke();
