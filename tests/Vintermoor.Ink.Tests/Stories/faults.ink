VAR text = "a"
Each knot goes wrong in its own way.
-> END

=== runs_out
Fine so far.
And then nothing.

=== open_tunnel
Fine so far.
-> inner -> END
= inner
No way back.

=== endless_function
Fine so far.
{endless_function_body(0)}
-> END

=== function endless_function_body(n)
~ return 1 + endless_function_body(n + 1)

=== endless_tunnel
Fine so far.
-> inner -> END
= inner
-> inner ->
->->

=== endless_thread
Fine so far.
-> inner
= inner
<- inner
-> DONE

=== endless_loop
Fine so far.
- (again) -> again

=== endless_glue
Fine so far.
- (again) more <>
-> again

=== endless_fallback
Fine so far.
- (again)
+ -> again

=== endless_string
Fine so far.
- (again)
~ text += "a"
-> again

=== mismatch
Fine so far.
{text * 2}
-> END
