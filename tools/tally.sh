# Adds up the results of several test runs into one "N passed, N failed" line.

passed=0
failed=0

# tally COMMAND…: runs a command that ends with such a line. One that fails without saying so counts as one failure.
tally() {
  record=$(mktemp)
  { "$@" 2>&1 && echo 0 >"$record.status" || echo 1 >"$record.status"; } | tee "$record"
  set -- $(sed -n '$s/^\([0-9]*\) passed, \([0-9]*\) failed$/\1 \2/p' "$record") 0 0
  passed=$((passed + $1))
  failed=$((failed + ($2 > 0 ? $2 : $(cat "$record.status"))))
  rm -f "$record" "$record.status"
}

# try DESCRIPTION COMMAND…: counts a command as one test.
try() {
  description=$1
  shift
  if ("$@"); then
    passed=$((passed + 1))
    echo "ok      $description"
  else
    failed=$((failed + 1))
    echo "FAILED  $description"
  fi
}

finish() {
  echo
  echo "$passed passed, $failed failed"
  [ "$failed" = 0 ]
}
