// Run scripts/compile-story after every change. Mind that two slashes or a hash sign cut a line short.
VAR called_vorsk = 0
VAR entered_text_tag = ""

Hello? Is this thing on?
It's Vorsk. I could use a hand with some charts.
-> END
