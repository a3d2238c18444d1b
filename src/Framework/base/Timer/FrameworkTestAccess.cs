using System.Runtime.CompilerServices;

// Tests reset the timer's statics between engine hosts.
[assembly: InternalsVisibleTo("Framework.Tests")]
